using System.Reflection;
using Newtonsoft.Json.Serialization;

namespace Fruitfall.Framework.DI;

/// <summary>
/// Member maps for JSON read once or twice per run, such as the packaged configurations: members are set and objects
/// made through reflection, where the reader's default generates code for each member and constructor, which pays
/// off only over many reads and costs the start-up a compilation per member.
/// </summary>
internal sealed class ReadOnceContractResolver : DefaultContractResolver
{
    protected override IValueProvider CreateMemberValueProvider(MemberInfo member) => new ReflectionValueProvider(member);

    protected override JsonObjectContract CreateObjectContract(Type objectType)
    {
        var contract = base.CreateObjectContract(objectType);
        if (contract.DefaultCreator != null && !objectType.IsAbstract && !objectType.IsInterface
            && (objectType.IsValueType || objectType.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) != null))
            contract.DefaultCreator = () => Activator.CreateInstance(objectType, nonPublic: true)!;
        return contract;
    }
}
