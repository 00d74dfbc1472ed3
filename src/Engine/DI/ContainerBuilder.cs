using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Scenes;

namespace Fruitfall.Engine.DI;

/// <summary>
/// Collects the registrations and build callbacks of one scope. <see cref="Build"/> makes a root scope;
/// <see cref="ContainerScope.CreateScope"/> gives child scopes their own builder. Use it on one thread, once.
/// </summary>
public sealed class ContainerBuilder
{
    private readonly List<RegistrationBuilder> _registrations = new();
    private readonly List<Action<IObjectResolver>> _buildCallbacks = new();
    private bool _built;

    /// <summary>The registrations so far, in registration order.</summary>
    public IReadOnlyList<RegistrationBuilder> Registrations => _registrations;

    /// <summary>Registers a type built through its constructor.</summary>
    public RegistrationBuilder Register<T>(Lifetime lifetime) => Register(typeof(T), lifetime);

    /// <summary>Registers a type built through its constructor.</summary>
    public RegistrationBuilder Register(Type type, Lifetime lifetime)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (type.IsAbstract || type.IsInterface || type.ContainsGenericParameters)
            throw new ContainerException(type.Name + " cannot be registered by constructor: it is abstract or open generic. Register a concrete type, a factory or an instance.");
        return Add(new RegistrationBuilder(type, type, lifetime, ProviderKind.Constructor));
    }

    /// <summary>Registers an existing object; it is never disposed by the container (its owner disposes it).</summary>
    public RegistrationBuilder RegisterInstance<T>(T instance) where T : class
    {
        ArgumentNullException.ThrowIfNull(instance);
        return Add(new RegistrationBuilder(instance.GetType(), typeof(T), Lifetime.Singleton, ProviderKind.Instance) { Instance = instance });
    }

    /// <summary>Registers a factory, called with the resolving scope for every instance the lifetime asks for.</summary>
    public RegistrationBuilder Register<T>(Func<IObjectResolver, T> factory, Lifetime lifetime) where T : class
    {
        ArgumentNullException.ThrowIfNull(factory);
        return Add(new RegistrationBuilder(typeof(T), typeof(T), lifetime, ProviderKind.Factory) { Factory = factory });
    }

    /// <summary>
    /// Registers a component that lives on a new object (named <paramref name="objectName"/>, by default the type's
    /// name): the object is made, the component added and its construct methods called, and only then is the object
    /// placed (under <see cref="RegistrationBuilder.UnderTransform(Transform?)"/>, else in the scope's scene), so its
    /// Awake already sees its dependencies.
    /// </summary>
    public RegistrationBuilder RegisterComponentOnNewGameObject<T>(Lifetime lifetime, string? objectName = null) where T : Component, new() =>
        Add(new RegistrationBuilder(typeof(T), typeof(T), lifetime, ProviderKind.ComponentOnNewObject) { ObjectName = objectName });

    /// <summary>
    /// Registers the component <typeparamref name="T"/> of a new copy of a template object: the copy is made
    /// detached, its first <typeparamref name="T"/> (root first, then children) gets its construct methods called,
    /// then the copy is placed like <see cref="RegisterComponentOnNewGameObject{T}"/>. The prototype itself is untouched.
    /// </summary>
    /// <param name="prototype">Gives the object to copy, or a <see cref="Template"/> to build.</param>
    /// <param name="lifetime">How many copies are made.</param>
    public RegistrationBuilder RegisterComponentInNewPrefab<T>(Func<IObjectResolver, object> prototype, Lifetime lifetime) where T : Component
    {
        ArgumentNullException.ThrowIfNull(prototype);
        return Add(new RegistrationBuilder(typeof(T), typeof(T), lifetime, ProviderKind.ComponentInCopy) { Prototype = prototype });
    }

    /// <summary>Registers the component <typeparamref name="T"/> of a new instance of <paramref name="template"/>.</summary>
    public RegistrationBuilder RegisterComponentInNewPrefab<T>(Template template, Lifetime lifetime) where T : Component
    {
        ArgumentNullException.ThrowIfNull(template);
        return RegisterComponentInNewPrefab<T>(_ => template, lifetime);
    }

    /// <summary>Adds a callback run once the scope is built, before its adapters start the services; callbacks run in the order added.</summary>
    public void RegisterBuildCallback(Action<IObjectResolver> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        ThrowIfBuilt();
        _buildCallbacks.Add(callback);
    }

    /// <summary>Whether a registration resolvable as <paramref name="serviceType"/> was added to this builder.</summary>
    public bool Exists(Type serviceType)
    {
        foreach (var registration in _registrations)
            if (registration.Provides(serviceType)) return true;
        return false;
    }

    /// <summary>
    /// Builds a root scope. With a host, the scope's adapters tick from its frame loop and components go to
    /// <paramref name="defaultScene"/> (else the host's active scene) when no parent transform is given.
    /// </summary>
    public ContainerScope Build(GameHost? host = null, Scene? defaultScene = null)
    {
        var scope = new ContainerScope(null, host, defaultScene, Seal());
        scope.Activate(_buildCallbacks);
        return scope;
    }

    internal Registration[] Seal()
    {
        ThrowIfBuilt();
        _built = true;
        var registrations = new Registration[_registrations.Count];
        var seen = new HashSet<(Type Service, Type Implementation)>();
        for (var i = 0; i < registrations.Length; i++)
        {
            var registration = _registrations[i].Build(i);
            foreach (var serviceType in registration.ServiceTypes)
            {
                if (!seen.Add((serviceType, registration.ImplementationType)))
                    throw new ContainerException(registration.ImplementationType.Name + " is registered twice as " + serviceType.Name + " in one scope; keep one of the registrations.");
            }
            registrations[i] = registration;
        }
        return registrations;
    }

    internal List<Action<IObjectResolver>> BuildCallbacks => _buildCallbacks;

    private RegistrationBuilder Add(RegistrationBuilder registration)
    {
        ThrowIfBuilt();
        _registrations.Add(registration);
        return registration;
    }

    private void ThrowIfBuilt()
    {
        if (_built) throw new ContainerException("This scope is already built; registrations must be made before it is built.");
    }
}
