using System.Reflection;
using System.Runtime.CompilerServices;
using Fruitfall.Framework.Extension;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Fruitfall.Framework.UserData;

/// <summary>
/// Reads and writes the type names of polymorphic JSON members, allowing only the types that the given root classes
/// can hold: the concrete classes reachable through their members (and, for a base class or interface, its concrete
/// game types), plain values, and the usual collections of those. Any other type name is refused, so stored or
/// packaged text can never make the game create an object of a type it did not ask for.
/// </summary>
public sealed class AllowListBinder : ISerializationBinder
{
    private const BindingFlags InstanceMembers = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly HashSet<Type> SafeGenericDefinitions =
    [
        typeof(List<>), typeof(Dictionary<,>), typeof(HashSet<>), typeof(SortedDictionary<,>), typeof(SortedSet<>),
        typeof(Queue<>), typeof(Stack<>), typeof(LinkedList<>), typeof(KeyValuePair<,>), typeof(Nullable<>),
        typeof(System.Collections.ObjectModel.ReadOnlyCollection<>),
    ];

    private static readonly HashSet<Type> SafeValues =
    [
        typeof(string), typeof(decimal), typeof(DateTime), typeof(DateTimeOffset), typeof(TimeSpan), typeof(Guid),
    ];

    private readonly object _gate = new();
    private readonly HashSet<Type> _allowed = new();
    private readonly HashSet<Type> _declared = new();
    private readonly HashSet<Type> _outers = new();
    private readonly HashSet<Type> _visited = new();
    private readonly HashSet<Assembly> _ownAssemblies = [TypeRegistry.GameAssembly];
    private readonly List<Type> _roots = new();

    /// <summary>A binder that allows what the given root classes can hold.</summary>
    public AllowListBinder(params Type[] roots)
    {
        foreach (var root in roots) Allow(root);
    }

    /// <summary>Adds a root class (a record or settings class chosen by code, never by stored text) and what it can hold.</summary>
    public void Allow(Type root)
    {
        ArgumentNullException.ThrowIfNull(root);
        lock (_gate)
        {
            if (_visited.Contains(root)) return;
            _roots.Add(root);
            var queue = new Queue<Type>();
            if (_ownAssemblies.Add(root.Assembly))
            {
                // A new assembly may hold types below base types already walked: walk everything again.
                _visited.Clear();
                foreach (var known in _roots) queue.Enqueue(known);
            }
            else queue.Enqueue(root);
            while (queue.Count > 0) Walk(queue.Dequeue(), queue);
        }
    }

    /// <summary>Whether a value of this type may be named in the JSON.</summary>
    public bool IsAllowed(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (type.IsArray) return type.GetArrayRank() == 1 && IsAllowedElement(type.GetElementType()!);
        if (type.IsGenericType && !type.IsGenericTypeDefinition)
        {
            var definition = type.GetGenericTypeDefinition();
            if (!SafeGenericDefinitions.Contains(definition) && !IsAllowedSingle(definition)) return false;
            foreach (var argument in type.GetGenericArguments())
                if (!IsAllowedElement(argument)) return false;
            return true;
        }
        return type.IsPrimitive || SafeValues.Contains(type) || IsAllowedSingle(type);
    }

    // A collection may be typed by a base class or interface that a member declares, not only by a concrete class.
    private bool IsAllowedElement(Type type)
    {
        if (IsAllowed(type)) return true;
        lock (_gate) return _declared.Contains(type);
    }

    public Type BindToType(string? assemblyName, string typeName)
    {
        var qualified = assemblyName == null ? typeName : typeName + ", " + assemblyName;
        Type? type;
        try
        {
            type = Type.GetType(qualified, ResolveAssembly, ResolveType, throwOnError: false);
        }
        catch (Exception e) when (e is ArgumentException or TypeLoadException or FileLoadException or BadImageFormatException)
        {
            type = null;
        }
        if (type == null || !IsAllowed(type))
            throw new JsonSerializationException("The type name '" + qualified + "' is not one of the game's own types for this data; it was refused.");
        return type;
    }

    public void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
    {
        if (!IsAllowed(serializedType))
            throw new JsonSerializationException(serializedType.FullName + " cannot be written as a polymorphic member: no member of the stored classes can hold it. "
                + "Declare the member with a base class or interface of the game that " + serializedType.Name + " derives from.");
        assemblyName = serializedType.Assembly.GetName().Name;
        typeName = serializedType.FullName;
    }

    private bool IsAllowedSingle(Type type)
    {
        lock (_gate)
        {
            if (_allowed.Contains(type)) return true;
            if (!IsBelowDeclared(type)) return false;
            // A concrete game type below a base class or interface that a member declares: allowed from its first
            // naming on, with what its own members can hold. Found here rather than when the root is walked, which
            // would list every type of the game's assembly before the first read.
            var queue = new Queue<Type>();
            queue.Enqueue(type);
            while (queue.Count > 0) Walk(queue.Dequeue(), queue);
            return _allowed.Contains(type);
        }
    }

    // Whether a member typed as a base class or interface of the game can hold this type: a concrete, non-generic,
    // declared (not compiler-made) type of the game's own assemblies below it. Called under the gate.
    private bool IsBelowDeclared(Type type)
    {
        if (type.IsAbstract || type.IsInterface || type.IsArray || type.IsGenericParameter || type.IsPointer || type.IsByRef) return false;
        if (type.ContainsGenericParameters || !_ownAssemblies.Contains(type.Assembly)) return false;
        if (type.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false)) return false;
        foreach (var declared in _declared)
            if (!declared.IsSealed && !declared.IsValueType && declared != type && declared.IsAssignableFrom(type)) return true;
        return false;
    }

    private void Walk(Type type, Queue<Type> queue)
    {
        if (!_visited.Add(type)) return;
        if (type.IsArray)
        {
            queue.Enqueue(type.GetElementType()!);
            return;
        }
        if (type.IsGenericParameter || type.IsPointer || type.IsByRef) return;
        var own = _ownAssemblies.Contains(type.Assembly);
        if (type.IsGenericType)
        {
            foreach (var argument in type.GetGenericArguments()) queue.Enqueue(argument);
            if (!own) return;
            _allowed.Add(type.GetGenericTypeDefinition());
        }
        if (!own) return;
        _declared.Add(type);
        if (!type.IsAbstract && !type.IsInterface) _allowed.Add(type);
        // A nested type's name is resolved through its declaring types: let those through as name parts only.
        for (var outer = type.DeclaringType; outer != null; outer = outer.DeclaringType) _outers.Add(outer);
        if (type.IsEnum) return;
        // A member typed as a base class or interface may hold any concrete game type below it: those are let
        // through when a text first names them (see IsBelowDeclared).
        if (type.IsInterface || type.ContainsGenericParameters) return;
        foreach (var field in type.GetAllFields(InstanceMembers)) queue.Enqueue(field.FieldType);
        foreach (var property in type.GetProperties(InstanceMembers))
            if (property.GetIndexParameters().Length == 0) queue.Enqueue(property.PropertyType);
    }

    private Assembly? ResolveAssembly(AssemblyName name)
    {
        if (name.Name == typeof(object).Assembly.GetName().Name) return typeof(object).Assembly;
        lock (_gate)
        {
            foreach (var assembly in _ownAssemblies)
                if (assembly.GetName().Name == name.Name) return assembly;
        }
        // Never load an assembly because a text named it.
        return null;
    }

    private Type? ResolveType(Assembly? assembly, string name, bool ignoreCase)
    {
        if (assembly == null) return null;
        var type = assembly.GetType(name, throwOnError: false, ignoreCase: false);
        if (type == null) return null;
        if (type.IsGenericTypeDefinition) return SafeGenericDefinitions.Contains(type) || IsAllowedSingle(type) ? type : null;
        // Pieces of a composed name may be declared base types or the declaring type of a nested one;
        // the composed type itself is checked afterwards.
        if (IsAllowedElement(type)) return type;
        lock (_gate) return _outers.Contains(type) || DeclaresTypeBelowDeclared(type) ? type : null;
    }

    // A declaring type of a type that IsBelowDeclared lets through, as a part of that type's name. Called under the gate.
    private bool DeclaresTypeBelowDeclared(Type type)
    {
        if (!_ownAssemblies.Contains(type.Assembly)) return false;
        foreach (var nested in type.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic))
            if (IsBelowDeclared(nested) || DeclaresTypeBelowDeclared(nested)) return true;
        return false;
    }
}
