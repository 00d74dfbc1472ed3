namespace Fruitfall.Engine.DI;

/// <summary>
/// One scope of the container: resolves registrations of the scope and its enclosing scopes, and builds objects
/// that are not registered. Safe to call from any thread (one lock per scope tree); components should still be
/// created on the main thread.
/// </summary>
public interface IObjectResolver
{
    /// <summary>Resolves a registered service; throws <see cref="ContainerException"/> when nothing provides it.</summary>
    object Resolve(Type type);

    /// <summary>Resolves a registered service, or returns false with null when none is registered.</summary>
    bool TryResolve(Type type, out object? instance);

    /// <summary>
    /// Creates an object of a type that need not be registered. Each constructor and construct-method parameter takes
    /// the first extra argument that matches it, else is resolved from this scope. The object is not tracked: its
    /// owner disposes it, and none of its lifecycle interfaces is called.
    /// </summary>
    object Instantiate(Type type, IReadOnlyList<IInjectParameter>? parameters = null);

    /// <summary>Calls the <see cref="InjectAttribute"/> construct methods of an existing object.</summary>
    void Inject(object instance, IReadOnlyList<IInjectParameter>? parameters = null);
}
