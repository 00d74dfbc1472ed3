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
    // Lazy values: a second thread that asks while the first lists a module waits for that list, not lists it again.
    private static readonly ConcurrentDictionary<Assembly, Lazy<Type[]>> Members = new();
    private static readonly ConcurrentDictionary<Assembly, Lazy<Type[]>> All = new();

    public static Assembly GameAssembly => typeof(TypeRegistry).Assembly;

    /// <summary>Every type of the module that can belong to a family.</summary>
    public static Type[] MembersOf(Assembly assembly) => Members.GetOrAdd(assembly, static a => new Lazy<Type[]>(() => ListMembers(a))).Value;

    /// <summary>Every type of the module, unfiltered, by full name.</summary>
    public static Type[] AllOf(Assembly assembly) => All.GetOrAdd(assembly, static a => new Lazy<Type[]>(() => ListAll(a))).Value;

    private static Type[] ListMembers(Assembly a)
    {
        var members = new List<Type>();
        foreach (var type in AllOf(a))
        {
            // Generic classes belong to no family; compiler-made helpers (closures, state machines) are not declared types.
            if (type.ContainsGenericParameters || type.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false)) continue;
            members.Add(type);
        }
        return members.ToArray();
    }

    private static Type[] ListAll(Assembly a)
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
    }

    /// <summary>The concrete members assignable to <paramref name="baseType"/>, optionally classes only.</summary>
    public static List<Type> Derived(Type baseType, Assembly assembly, bool classesOnly)
    {
        ArgumentNullException.ThrowIfNull(baseType);
        ArgumentNullException.ThrowIfNull(assembly);
        var result = new List<Type>();
        // A generic base may match through variance, which only the runtime's own test knows: those are scanned.
        if (!baseType.IsGenericType && !baseType.ContainsGenericParameters)
        {
            if (MetadataFamilyIndex.TryFamily(baseType, assembly, out var family))
            {
                foreach (var type in family)
                    if (!classesOnly || type.IsClass) result.Add(type);
                return result;
            }
            if (ConcreteBelow(assembly).TryGetValue(baseType, out var below))
                foreach (var type in below)
                    if (!classesOnly || type.IsClass) result.Add(type);
            return result;
        }
        foreach (var type in MembersOf(assembly))
        {
            if (type.IsAbstract || type.IsInterface) continue;
            if (classesOnly && !type.IsClass) continue;
            if (baseType.IsAssignableFrom(type)) result.Add(type);
        }
        return result;
    }

    private static readonly ConcurrentDictionary<Assembly, Lazy<Dictionary<Type, List<Type>>>> Below = new();

    // Every base class and interface of the module's concrete members, with those members in the module's order: one
    // pass over the module instead of one per family asked for.
    private static Dictionary<Type, List<Type>> ConcreteBelow(Assembly assembly) =>
        Below.GetOrAdd(assembly, static a => new Lazy<Dictionary<Type, List<Type>>>(() =>
        {
            var below = new Dictionary<Type, List<Type>>();
            void Add(Type key, Type type)
            {
                if (!below.TryGetValue(key, out var list)) below[key] = list = new List<Type>();
                list.Add(type);
            }
            foreach (var type in MembersOf(a))
            {
                if (type.IsAbstract || type.IsInterface) continue;
                for (var t = type; t != null; t = t.BaseType) Add(t, type);
                foreach (var contract in type.GetInterfaces()) Add(contract, type);
            }
            return below;
        })).Value;
}
