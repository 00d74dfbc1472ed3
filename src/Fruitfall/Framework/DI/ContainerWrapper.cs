/*
 * Answers lookups from the one resolver it holds, turning generic calls into calls by runtime
 * type; its Scoped registration gives each scope its own wrapper.
 */
using Fruitfall.Engine.DI;

namespace Fruitfall.Framework.DI;

/// <summary>The <see cref="IDependencyContainer"/> of one scope, over that scope's resolver.</summary>
public sealed class ContainerWrapper : IDependencyContainer
{
    private readonly IObjectResolver _resolver;

    public ContainerWrapper(IObjectResolver resolver)
    {
        _resolver = resolver;
    }

    public bool TryResolve<T>(out T instance)
    {
        if (_resolver.TryResolve(typeof(T), out var found))
        {
            instance = (T)found!;
            return true;
        }
        // Null for a reference type despite the signature, so check the returned flag before using
        // it.
        instance = default!;
        return false;
    }

    public object Resolve(Type type) => _resolver.Resolve(type);

    public T Resolve<T>() => (T)_resolver.Resolve(typeof(T));

    /// <summary>
    /// Arguments are matched by type, not position; a null or empty array becomes an empty list.
    /// </summary>
    public object Instantiate(Type type, params object?[] @params) => _resolver.Instantiate(type, ContainerExtensions.Wrap(@params));

    public T Instantiate<T>(params object?[] @params) => (T)Instantiate(typeof(T), @params);
}
