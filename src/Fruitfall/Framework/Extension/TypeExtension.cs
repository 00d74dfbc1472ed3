namespace Fruitfall.Framework.Extension;

/// <summary>Attribute and generic-base queries on the classes of objects.</summary>
public static class TypeExtension
{
    /// <summary>
    /// The attribute of kind T on the instance's actual class, or null. A kind declared inherited is also found on
    /// the nearest base class that carries it; a kind declared non-inherited counts only on the class itself.
    /// </summary>
    public static T? GetCustomAttribute<T>(this object instance) where T : Attribute
    {
        ArgumentNullException.ThrowIfNull(instance);
        return (T?)Attribute.GetCustomAttribute(instance.GetType(), typeof(T), inherit: true);
    }

    /// <summary>
    /// Whether <paramref name="toCheck"/> or one of its base classes is made from the generic class
    /// <paramref name="baseType"/>, whatever its type arguments. Interfaces are not looked at.
    /// </summary>
    public static bool IsSubclassOfRawGeneric(this Type toCheck, Type baseType)
    {
        ArgumentNullException.ThrowIfNull(baseType);
        for (var current = toCheck; current != null && current != typeof(object); current = current.BaseType)
        {
            var candidate = current.IsGenericType ? current.GetGenericTypeDefinition() : current;
            if (candidate == baseType) return true;
        }
        return false;
    }
}
