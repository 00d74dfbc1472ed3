/*
 * Passes typeof(T) to the untyped resolver and casts what comes back, so lookup rules and failures
 * are the resolver's own.
 */
namespace Fruitfall.Engine.DI;

/// <summary>Typed forms of the <see cref="IObjectResolver"/> operations.</summary>
public static class ObjectResolverExtensions
{
    public static T Resolve<T>(this IObjectResolver resolver) => (T)resolver.Resolve(typeof(T));

    public static bool TryResolve<T>(this IObjectResolver resolver, out T? instance)
    {
        if (resolver.TryResolve(typeof(T), out var found))
        {
            instance = (T)found!;
            return true;
        }
        // For a value type this is its zero value, not null, so go by the returned bool.
        instance = default;
        return false;
    }

    public static T Instantiate<T>(this IObjectResolver resolver, IReadOnlyList<IInjectParameter>? parameters = null) =>
        (T)resolver.Instantiate(typeof(T), parameters);
}
