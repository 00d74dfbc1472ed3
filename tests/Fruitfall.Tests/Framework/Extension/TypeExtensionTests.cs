/*
 * Exercises two extension helpers: one reads a custom attribute from the runtime class of an
 * object, the other tells whether a type descends from a given, possibly open generic, base class.
 * The private types are only inputs, forming short inheritance chains that do or do not reach the
 * attribute or base in question.
 */
using Fruitfall.Framework.Extension;

namespace Fruitfall.Tests.Framework.Extension;

public class TypeExtensionTests
{
    [AttributeUsage(AttributeTargets.Class, Inherited = false)]
    private sealed class AddressAttribute(string address) : Attribute
    {
        public string Address { get; } = address;
    }

    [AttributeUsage(AttributeTargets.Class, Inherited = true)]
    private sealed class TagAttribute(string tag) : Attribute
    {
        public string Tag { get; } = tag;
    }

    [Address("ParentView")]
    [Tag("parent")]
    private class Parent;

    private sealed class Child : Parent;

    private class Generic<T>;

    private interface IGeneric<T>;

    private class MadeFromGeneric : Generic<int>;

    private sealed class BelowMadeFromGeneric : MadeFromGeneric;

    private sealed class OnlyInterface : IGeneric<int>;

    [Fact]
    public void NonInheritedAttributesCountOnlyOnTheClassItself()
    {
        Assert.Equal("ParentView", new Parent().GetCustomAttribute<AddressAttribute>()!.Address);
        // AddressAttribute is declared with Inherited = false, so the lookup on the subclass gives
        // null, while the inheritable TagAttribute placed on the same parent is found.
        Assert.Null(new Child().GetCustomAttribute<AddressAttribute>());
        Assert.Equal("parent", new Child().GetCustomAttribute<TagAttribute>()!.Tag);
        Assert.Null(new object().GetCustomAttribute<TagAttribute>());
    }

    [Theory]
    [InlineData(typeof(MadeFromGeneric), typeof(Generic<>), true)]
    [InlineData(typeof(BelowMadeFromGeneric), typeof(Generic<>), true)]
    [InlineData(typeof(Generic<string>), typeof(Generic<>), true)]
    [InlineData(typeof(OnlyInterface), typeof(IGeneric<>), false)]
    [InlineData(typeof(Parent), typeof(Generic<>), false)]
    [InlineData(typeof(Child), typeof(Parent), true)]
    public void SubclassOfARawGenericLooksAtBaseClassesOnly(Type toCheck, Type baseType, bool expected)
    {
        // OnlyInterface gives false although it implements IGeneric<int>, because its base chain
        // holds no generic class.
        Assert.Equal(expected, toCheck.IsSubclassOfRawGeneric(baseType));
    }
}
