namespace Fruitfall.Framework.DI;

/// <summary>The view of one scope that services, presenters and scene components use to reach the container.</summary>
public interface IDependencyContainer
{
    /// <summary>Resolves T when this scope or an enclosing one registers it; otherwise sets none and returns false.</summary>
    bool TryResolve<T>(out T instance);

    /// <summary>Resolves a registered service; an unregistered type fails with the container's exception.</summary>
    object Resolve(Type type);

    /// <summary>Resolves a registered service; an unregistered type fails with the container's exception.</summary>
    T Resolve<T>();

    /// <summary>
    /// Creates an object of a type that need not be registered: each constructor parameter takes the first extra
    /// argument that is an instance of its type, else is resolved from this scope. The object is not tracked.
    /// </summary>
    object Instantiate(Type type, params object?[] @params);

    /// <inheritdoc cref="Instantiate(Type, object?[])"/>
    T Instantiate<T>(params object?[] @params);
}
