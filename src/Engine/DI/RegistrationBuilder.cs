using Fruitfall.Engine.Scenes;

namespace Fruitfall.Engine.DI;

/// <summary>
/// Describes one registration while a scope is being configured: the types it can be resolved as and, for
/// components, where their object goes. Without any <c>As…</c> call it is resolvable as the type it was registered with.
/// </summary>
public sealed class RegistrationBuilder
{
    private readonly List<Type> _serviceTypes = new();
    private readonly Type _defaultServiceType;
    private Func<Transform?>? _parent;

    internal RegistrationBuilder(Type implementationType, Type defaultServiceType, Lifetime lifetime, ProviderKind kind)
    {
        ImplementationType = implementationType;
        _defaultServiceType = defaultServiceType;
        Lifetime = lifetime;
        Kind = kind;
    }

    /// <summary>The concrete type this registration makes (or the instance's type).</summary>
    public Type ImplementationType { get; }

    public Lifetime Lifetime { get; }

    internal ProviderKind Kind { get; }

    internal object? Instance { get; init; }

    internal Func<IObjectResolver, object>? Factory { get; init; }

    internal Func<IObjectResolver, object>? Prototype { get; init; }

    internal string? ObjectName { get; init; }

    /// <summary>The types it is resolvable as so far, in the order they were added.</summary>
    public IReadOnlyList<Type> ServiceTypes => _serviceTypes;

    /// <summary>Whether it is resolvable as <paramref name="serviceType"/>, counting the default when no type was added.</summary>
    public bool Provides(Type serviceType) => _serviceTypes.Count == 0 ? _defaultServiceType == serviceType : _serviceTypes.Contains(serviceType);

    /// <summary>Makes it resolvable as <typeparamref name="TService"/>.</summary>
    public RegistrationBuilder As<TService>() => As(typeof(TService));

    /// <summary>Makes it resolvable as each of the given types; each must be implemented by the registered type.</summary>
    public RegistrationBuilder As(params Type[] serviceTypes)
    {
        foreach (var serviceType in serviceTypes)
        {
            if (!serviceType.IsAssignableFrom(ImplementationType))
                throw new ContainerException(ImplementationType.Name + " cannot be registered as " + serviceType.Name + ": it does not derive from or implement it.");
            if (!_serviceTypes.Contains(serviceType)) _serviceTypes.Add(serviceType);
        }
        return this;
    }

    /// <summary>Makes it resolvable as its own type.</summary>
    public RegistrationBuilder AsSelf() => As(ImplementationType);

    /// <summary>Makes it resolvable as every interface its type implements.</summary>
    public RegistrationBuilder AsImplementedInterfaces() => As(ImplementationType.GetInterfaces());

    /// <summary>For components: the object is created under <paramref name="parent"/>.</summary>
    public RegistrationBuilder UnderTransform(Transform? parent) => UnderTransform(() => parent);

    /// <summary>For components: the object is created under the transform given when the component is made.</summary>
    public RegistrationBuilder UnderTransform(Func<Transform?> parent)
    {
        if (Kind is not (ProviderKind.ComponentOnNewObject or ProviderKind.ComponentInCopy))
            throw new ContainerException(ImplementationType.Name + " is not a component registration; only components are placed under a transform.");
        _parent = parent ?? throw new ArgumentNullException(nameof(parent));
        return this;
    }

    internal Registration Build(int index) => new()
    {
        ImplementationType = ImplementationType,
        Lifetime = Kind == ProviderKind.Instance ? Lifetime.Singleton : Lifetime,
        ServiceTypes = _serviceTypes.Count > 0 ? _serviceTypes.ToArray() : [_defaultServiceType],
        Kind = Kind,
        Index = index,
        Instance = Instance,
        Factory = Factory,
        Prototype = Prototype,
        ObjectName = ObjectName,
        Parent = _parent,
    };
}
