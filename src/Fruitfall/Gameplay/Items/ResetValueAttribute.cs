using System.Reflection;
using Fruitfall.Engine.Scenes;

namespace Fruitfall.Gameplay.Items;

/// <summary>
/// Marks a member of a pooled view that must come back to its first value whenever the view is recycled. The first
/// view of an object name to be initialised defines the values for every view of that name.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ResetValueAttribute : Attribute
{
    /// <summary>Instance members, public and non-public.</summary>
    public const BindingFlags BINDING_FLAGS = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Snapshots of marked fields by object name; kept for the life of the process.</summary>
    public static readonly Dictionary<string, Dictionary<FieldInfo, object?>> EntityToFieldToValue = new();

    /// <summary>Snapshots of marked properties by object name; kept for the life of the process.</summary>
    public static readonly Dictionary<string, Dictionary<PropertyInfo, object?>> EntityToPropertyToValue = new();

    // The marked members of a type, found once: reflection over the hierarchy is the slow part.
    private static readonly Dictionary<Type, (FieldInfo[] Fields, PropertyInfo[] Properties)> MembersByType = new();

    // The maps are process-wide while each game host runs on its own thread (tests run several side by side).
    private static readonly object Gate = new();

    /// <summary>Takes the snapshot for the component's object name unless one exists.</summary>
    public static void Init(Component component)
    {
        ArgumentNullException.ThrowIfNull(component);
        var key = component.GameObject.Name;
        lock (Gate) InitLocked(component, key);
    }

    private static void InitLocked(Component component, string key)
    {
        if (EntityToFieldToValue.ContainsKey(key) && EntityToPropertyToValue.ContainsKey(key)) return;
        var (fields, properties) = MembersOf(component.GetType());
        foreach (var field in fields)
        {
            if (!EntityToFieldToValue.TryGetValue(key, out var values)) EntityToFieldToValue[key] = values = new Dictionary<FieldInfo, object?>();
            values.TryAdd(field, field.GetValue(component));
        }
        foreach (var property in properties)
        {
            if (!EntityToPropertyToValue.TryGetValue(key, out var values)) EntityToPropertyToValue[key] = values = new Dictionary<PropertyInfo, object?>();
            var getter = property.GetGetMethod(nonPublic: true);
            values.TryAdd(property, getter?.Invoke(component, null));
        }
    }

    /// <summary>Writes the snapshot of the component's object name back into it.</summary>
    /// <exception cref="KeyNotFoundException">No view of that name was initialised before.</exception>
    public static void Apply(Component component)
    {
        ArgumentNullException.ThrowIfNull(component);
        var key = component.GameObject.Name;
        FieldInfo[] fields;
        PropertyInfo[] properties;
        Dictionary<FieldInfo, object?>? fieldValues;
        Dictionary<PropertyInfo, object?>? propertyValues;
        lock (Gate)
        {
            (fields, properties) = MembersOf(component.GetType());
            EntityToFieldToValue.TryGetValue(key, out fieldValues);
            EntityToPropertyToValue.TryGetValue(key, out propertyValues);
        }
        foreach (var field in fields) field.SetValue(component, (fieldValues ?? throw NotSnapshotted(key))[field]);
        foreach (var property in properties) property.GetSetMethod(nonPublic: true)?.Invoke(component, [(propertyValues ?? throw NotSnapshotted(key))[property]]);
    }

    private static KeyNotFoundException NotSnapshotted(string key) => new("No view named " + key + " was initialised before it was reset.");

    private static (FieldInfo[] Fields, PropertyInfo[] Properties) MembersOf(Type type)
    {
        if (MembersByType.TryGetValue(type, out var members)) return members;
        var fields = new List<FieldInfo>();
        var properties = new List<PropertyInfo>();
        // Own members first, then each base's, each in declaration order.
        for (var current = type; current != null && current != typeof(object); current = current.BaseType)
        {
            foreach (var field in current.GetFields(BINDING_FLAGS | BindingFlags.DeclaredOnly))
                if (field.IsDefined(typeof(ResetValueAttribute), inherit: false)) fields.Add(field);
            foreach (var property in current.GetProperties(BINDING_FLAGS | BindingFlags.DeclaredOnly))
                if (property.IsDefined(typeof(ResetValueAttribute), inherit: true) && !Overridden(properties, property)) properties.Add(property);
        }
        members = (fields.ToArray(), properties.ToArray());
        MembersByType[type] = members;
        return members;
    }

    // An overriding property and the one it overrides are one member: keep the most derived.
    private static bool Overridden(List<PropertyInfo> found, PropertyInfo property)
    {
        foreach (var existing in found)
            if (existing.Name == property.Name) return true;
        return false;
    }
}
