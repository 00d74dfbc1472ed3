using System.Collections.Concurrent;
using System.Reflection;

namespace Fruitfall.Framework.Effects;

/// <summary>
/// Writers of public float properties found by name, built once per type and name so that a tween writing one every
/// frame neither reflects nor boxes. An exact name wins; otherwise the name matches ignoring case, so scene data
/// may name a property in camel case ("effectFactor" for EffectFactor).
/// </summary>
internal static class FloatPropertySetter
{
    private static readonly ConcurrentDictionary<(Type Type, string Name), Action<object, float>?> Setters = new();
    private static readonly MethodInfo BindMethod = typeof(FloatPropertySetter).GetMethod(nameof(Bind), BindingFlags.NonPublic | BindingFlags.Static)!;

    /// <summary>A writer of the property, or null when the type has no public writable float property of that name.</summary>
    public static Action<object, float>? Find(Type type, string name) =>
        Setters.GetOrAdd((type, name), static key => Build(key.Type, key.Name));

    private static Action<object, float>? Build(Type type, string name)
    {
        PropertyInfo? match = null;
        foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            if (property.PropertyType != typeof(float) || property.SetMethod is not { IsPublic: true } || property.GetIndexParameters().Length > 0) continue;
            if (string.Equals(property.Name, name, StringComparison.Ordinal))
            {
                match = property;
                break;
            }
            if (match == null && string.Equals(property.Name, name, StringComparison.OrdinalIgnoreCase)) match = property;
        }
        if (match == null || type.IsValueType) return null;
        return (Action<object, float>)BindMethod.MakeGenericMethod(type).Invoke(null, [match.SetMethod!])!;
    }

    private static Action<object, float> Bind<T>(MethodInfo setter) where T : class
    {
        var write = setter.CreateDelegate<Action<T, float>>();
        return (target, value) => write((T)target, value);
    }
}
