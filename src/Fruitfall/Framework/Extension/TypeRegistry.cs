using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Fruitfall.Framework.Extension;

/// <summary>
/// The types that families are found among: a module's declared, non-generic types, ordered by full name so every
/// run of one build lists them alike. Scans without a module look at the game's own assembly only.
/// </summary>
internal static class TypeRegistry
{
    private static readonly ConcurrentDictionary<Assembly, Type[]> Members = new();
    private static readonly ConcurrentDictionary<Assembly, Type[]> All = new();

    public static Assembly GameAssembly => typeof(TypeRegistry).Assembly;

    /// <summary>Every type of the module that can belong to a family.</summary>
    public static Type[] MembersOf(Assembly assembly) => Members.GetOrAdd(assembly, static a =>
    {
        var members = new List<Type>();
        foreach (var type in AllOf(a))
        {
            // Generic classes belong to no family; compiler-made helpers (closures, state machines) are not declared types.
            if (type.ContainsGenericParameters || type.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false)) continue;
            members.Add(type);
        }
        return members.ToArray();
    });

    /// <summary>Every type of the module, unfiltered, by full name.</summary>
    public static Type[] AllOf(Assembly assembly) => All.GetOrAdd(assembly, static a =>
    {
        Type?[] types;
        try
        {
            types = a.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            types = e.Types;
        }
        var list = new List<Type>(types.Length);
        foreach (var type in types)
            if (type != null) list.Add(type);
        list.Sort(static (x, y) => string.CompareOrdinal(x.FullName, y.FullName));
        return list.ToArray();
    });

    /// <summary>The concrete members assignable to <paramref name="baseType"/>, optionally classes only.</summary>
    public static List<Type> Derived(Type baseType, Assembly assembly, bool classesOnly)
    {
        ArgumentNullException.ThrowIfNull(baseType);
        ArgumentNullException.ThrowIfNull(assembly);
        var result = new List<Type>();
        foreach (var type in MembersOf(assembly))
        {
            if (type.IsAbstract || type.IsInterface) continue;
            if (classesOnly && !type.IsClass) continue;
            if (baseType.IsAssignableFrom(type)) result.Add(type);
        }
        return result;
    }
}
