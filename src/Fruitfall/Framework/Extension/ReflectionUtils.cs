using System.Reflection;

namespace Fruitfall.Framework.Extension;

/// <summary>Families of classes found by their base type, and the types of a module.</summary>
public static class ReflectionUtils
{
    /// <summary>
    /// Every concrete class (value types excluded) assignable to T, ordered by full name: among the game's types, or,
    /// with <paramref name="sameAssembly"/>, among the types of T's own assembly.
    /// </summary>
    public static List<Type> GetAllDerivedTypes<T>(bool sameAssembly = false) =>
        TypeRegistry.Derived(typeof(T), sameAssembly ? typeof(T).Assembly : TypeRegistry.GameAssembly, classesOnly: true);

    /// <summary>Every type of the module, unfiltered, ordered by full name; types that cannot be loaded are left out.</summary>
    public static Type[] GetTypesSafely(Assembly assembly)
    {
        ArgumentNullException.ThrowIfNull(assembly);
        return (Type[])TypeRegistry.AllOf(assembly).Clone();
    }
}
