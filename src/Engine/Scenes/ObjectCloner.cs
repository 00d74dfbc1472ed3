/*
 * Copies an object tree in three steps. CopyTree first creates the copies and fills a map from
 * originals to copies; RemapFields then rewrites the reference fields of the copied components
 * through that map; OnCloned runs last. The order matters, since a field may refer to an object
 * that is copied later in the walk, and OnCloned may look at other copies. The result belongs to
 * no scene until the caller places it.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Fruitfall.Engine.Scenes;

/// <summary>
/// Copies an object tree with its components. Fields holding objects or components of the copied tree are pointed
/// at the copies; arrays, lists and dictionaries are copied (their items remapped the same way); everything else
/// is shared with the original.
/// </summary>
internal static class ObjectCloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    public static GameObject Clone(GameObject original)
    {
        if (original.IsDestroyed) throw new InvalidOperationException("Cannot copy destroyed " + original.Name + ".");
        // Keys compare by reference, so a component type that overrides Equals cannot merge two
        // entries.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(original, map);
        foreach (var (source, target) in map)
            if (source is Component && !ReferenceEquals(source, target)) RemapFields((Component)target, map);
        foreach (var (source, target) in map)
            if (source is Component sourceComponent) ((Component)target).OnCloned(sourceComponent);
        return copy;
    }

    private static GameObject CopyTree(GameObject original, Dictionary<object, object> map)
    {
        var copy = new GameObject(original.Name);
        copy.CopySettingsFrom(original);
        map[original] = copy;

        var transform = (Transform)original.Transform.CloneShallow();
        transform.ResetForClone();
        transform.ResetTreeForClone();
        copy.ReplaceClonedTransform(transform);
        map[original.Transform] = transform;

        // Index 0 is the transform, which was cloned above.
        for (var i = 1; i < original.Components.Count; i++)
        {
            var source = original.Components[i];
            if (source.Destroyed) continue;
            var component = source.CloneShallow();
            component.ResetForClone();
            copy.AttachClonedComponent(component);
            map[source] = component;
        }
        foreach (var child in original.Transform.Children)
            transform.AttachClonedChild(CopyTree(child.GameObject, map).Transform);
        return copy;
    }

    private static void RemapFields(Component target, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(target.GetType()))
        {
            var value = field.GetValue(target);
            if (value == null) continue;
            var remapped = Remap(value, map);
            // Copied collections are new instances and so are stored; a value that Remap hands
            // back unchanged needs no write.
            if (!ReferenceEquals(remapped, value)) field.SetValue(target, remapped);
        }
    }

    private static object Remap(object value, Dictionary<object, object> map)
    {
        // A reference that leads outside the copied tree is not in the map and stays as it is.
        if (value is GameObject or Component) return map.TryGetValue(value, out var copy) ? copy : value;
        if (value is Array array)
        {
            var copyArray = (Array)array.Clone();
            var elementType = array.GetType().GetElementType()!;
            // Clone has already copied value elements. Arrays of higher rank are cloned but their
            // items are not remapped, as the loop uses a single index.
            if (!elementType.IsValueType && array.Rank == 1)
                for (var i = 0; i < copyArray.Length; i++)
                {
                    var item = copyArray.GetValue(i);
                    if (item != null) copyArray.SetValue(RemapItem(item, map), i);
                }
            return copyArray;
        }
        var type = value.GetType();
        // Only List itself matches; a class derived from it is returned as is and stays shared.
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var source = (IList)value;
            var copyList = (IList)Activator.CreateInstance(type, source.Count)!;
            foreach (var item in source) copyList.Add(item == null ? null : RemapItem(item, map));
            return copyList;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>))
        {
            var source = (IDictionary)value;
            var copyDictionary = (IDictionary)Activator.CreateInstance(type)!;
            foreach (DictionaryEntry entry in source) copyDictionary[RemapItem(entry.Key, map)] = entry.Value == null ? null : RemapItem(entry.Value, map);
            return copyDictionary;
        }
        return value;
    }

    /// <summary>
    /// Goes one level deep: a list of lists gets a new outer list whose inner lists are still the
    /// original's.
    /// </summary>
    private static object RemapItem(object item, Dictionary<object, object> map) =>
        item is GameObject or Component && map.TryGetValue(item, out var copy) ? copy : item;

    private static FieldInfo[] FieldsOf(Type type) => FieldCache.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        // Walks up the base types because GetFields does not return the private fields of a base
        // class. It stops at Component and Transform, so their own fields are not remapped;
        // CopyTree sets up the owner and the tree links.
        for (var current = t; current != null && current != typeof(Component); current = current.BaseType)
        {
            if (current == typeof(Transform)) break;
            foreach (var field in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!field.FieldType.IsValueType || field.FieldType.IsGenericType) fields.Add(field);
        }
        return fields.ToArray();
    });
}
