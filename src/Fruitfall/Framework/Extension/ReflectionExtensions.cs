using System.Collections.Concurrent;
using System.Reflection;

namespace Fruitfall.Framework.Extension;

/// <summary>Families of types found by their base type, and the field copy of one object onto another.</summary>
public static class ReflectionExtensions
{
    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> CopiedFields = new();

    /// <summary>
    /// Every concrete type of the game assignable to <paramref name="baseType"/> (the type itself, a subclass or an
    /// implementer, value types included), ordered by full name.
    /// </summary>
    public static List<Type> GetDerivedTypes(this Type baseType) => TypeRegistry.Derived(baseType, TypeRegistry.GameAssembly, classesOnly: false);

    /// <summary>The same as <see cref="GetDerivedTypes(Type)"/>, among the types of <paramref name="assembly"/>.</summary>
    public static List<Type> GetDerivedTypes(this Type baseType, Assembly assembly) => TypeRegistry.Derived(baseType, assembly, classesOnly: false);

    /// <summary>The fields of the type's base classes, from the top of the hierarchy down, then those of the type itself.</summary>
    public static List<FieldInfo> GetAllFields(this Type type, BindingFlags bindingFlags)
    {
        ArgumentNullException.ThrowIfNull(type);
        var chain = new List<Type>();
        for (var t = type; t != null && t != typeof(object); t = t.BaseType) chain.Add(t);
        var fields = new List<FieldInfo>();
        for (var i = chain.Count - 1; i >= 0; i--) fields.AddRange(chain[i].GetFields(bindingFlags | BindingFlags.DeclaredOnly));
        return fields;
    }

    /// <summary>
    /// Copies every instance field (public or not, read-only ones too) that both objects' classes share, base classes
    /// first. Values are copied as they are: both objects then refer to the same lists and objects.
    /// Fields only <paramref name="to"/>'s class has keep their values.
    /// </summary>
    public static void CopyTo(this object from, object to)
    {
        ArgumentNullException.ThrowIfNull(from);
        ArgumentNullException.ThrowIfNull(to);
        var shared = from.GetType();
        while (shared != null && !shared.IsInstanceOfType(to)) shared = shared.BaseType;
        if (shared == null) return;
        foreach (var field in CopiedFields.GetOrAdd(shared, static t => t.GetAllFields(InstanceFields).ToArray()))
            field.SetValue(to, field.GetValue(from));
    }
}
