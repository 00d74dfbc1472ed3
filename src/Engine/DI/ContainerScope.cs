using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Logging;
using Fruitfall.Engine.Scenes;

namespace Fruitfall.Engine.DI;

/// <summary>
/// One scope of the container: its own registrations, the instances it owns, its child scopes and its lifecycle.
/// </summary>
/// <remarks>
/// <para>A type resolves to the last registration of it in the nearest scope that has one. A Singleton is made once,
/// from the scope that registered it; a Scoped registration gives each resolving scope its own instance, built from
/// that scope; a Transient one gives a new instance built from the resolving scope.</para>
/// <para>A collection (<c>T[]</c>, <c>IEnumerable&lt;T&gt;</c>, <c>IReadOnlyList&lt;T&gt;</c>,
/// <c>IReadOnlyCollection&lt;T&gt;</c>) lists the scope's own registrations of T in registration order, then the Scoped
/// and Transient ones of the enclosing scopes, nearest first; never a singleton of an enclosing scope. The scope's
/// <see cref="ContainerAdapter"/>s are that collection, and each drives the lifecycle interfaces of the same
/// collections, so a parent's singleton is driven by its own scope only and is never ticked twice in one frame.</para>
/// <para>On <see cref="Dispose"/> the child scopes end first, then every disposable instance this scope made is
/// disposed in the collection order above, and the objects made for its components are destroyed.</para>
/// </remarks>
public sealed class ContainerScope : IObjectResolver, IDisposable
{
    private readonly object _gate;
    private readonly HashSet<Registration> _building;
    private readonly Dictionary<Type, Registration[]> _byService = new();
    private readonly Dictionary<Registration, object> _instances = new();
    private readonly List<Tracked> _tracked = new();
    private readonly List<GameObject> _objects = new();
    private readonly List<ContainerScope> _children = new();
    private readonly List<IDisposable> _hooks = new();
    private ContainerAdapter[] _adapters = [];
    private long _sequence;
    private bool _disposing;
    private bool _disposed;

    internal ContainerScope(ContainerScope? parent, GameHost? host, Scene? defaultScene, Registration[] registrations)
    {
        Parent = parent;
        Host = host;
        DefaultScene = defaultScene;
        Depth = parent == null ? 0 : parent.Depth + 1;
        _gate = parent?._gate ?? new object();
        _building = parent?._building ?? new HashSet<Registration>();

        var byService = new Dictionary<Type, List<Registration>>();
        foreach (var registration in registrations)
        {
            registration.Owner = this;
            foreach (var serviceType in registration.ServiceTypes)
            {
                if (!byService.TryGetValue(serviceType, out var list)) byService[serviceType] = list = new List<Registration>();
                list.Add(registration);
            }
        }
        foreach (var (serviceType, list) in byService) _byService[serviceType] = list.ToArray();
    }

    /// <summary>The enclosing scope, or null for a root.</summary>
    public ContainerScope? Parent { get; }

    /// <summary>The host whose frame loop ticks the scope's adapters, or null when nothing ticks this scope.</summary>
    public GameHost? Host { get; }

    /// <summary>Where components without a parent transform are placed; null means the host's active scene.</summary>
    public Scene? DefaultScene { get; }

    /// <summary>True once <see cref="Dispose"/> has finished.</summary>
    public bool IsDisposed => _disposed;

    internal int Depth { get; }

    /// <summary>Builds a child scope with its own registrations; it ends at the latest when this scope ends.</summary>
    /// <param name="configure">Adds the child's registrations and build callbacks.</param>
    /// <param name="defaultScene">Where the child's components go without a parent transform; by default this scope's.</param>
    public ContainerScope CreateScope(Action<ContainerBuilder>? configure = null, Scene? defaultScene = null)
    {
        var builder = new ContainerBuilder();
        configure?.Invoke(builder);
        ContainerScope child;
        lock (_gate)
        {
            ThrowIfDisposed();
            if (_disposing) throw new ObjectDisposedException(nameof(ContainerScope), "This scope is ending; it can no longer have child scopes.");
            child = new ContainerScope(this, Host, defaultScene ?? DefaultScene, builder.Seal());
            _children.Add(child);
        }
        child.Activate(builder.BuildCallbacks);
        return child;
    }

    /// <inheritdoc/>
    public object Resolve(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        lock (_gate)
        {
            ThrowIfDisposed();
            if (TryResolveCore(type, out var instance)) return instance!;
        }
        throw new ContainerException("Nothing provides " + TypeNames.Of(type) + " in this scope or its parents. Register it in an installer of this scope or an enclosing one.");
    }

    /// <inheritdoc/>
    public bool TryResolve(Type type, out object? instance)
    {
        ArgumentNullException.ThrowIfNull(type);
        lock (_gate)
        {
            ThrowIfDisposed();
            return TryResolveCore(type, out instance);
        }
    }

    /// <inheritdoc/>
    public object Instantiate(Type type, IReadOnlyList<IInjectParameter>? parameters = null)
    {
        ArgumentNullException.ThrowIfNull(type);
        lock (_gate)
        {
            ThrowIfDisposed();
            return Injector.Of(type).Construct(this, parameters);
        }
    }

    /// <inheritdoc/>
    public void Inject(object instance, IReadOnlyList<IInjectParameter>? parameters = null)
    {
        ArgumentNullException.ThrowIfNull(instance);
        lock (_gate)
        {
            ThrowIfDisposed();
            Injector.Of(instance.GetType()).InjectMethods(instance, this, parameters);
        }
    }

    /// <summary>Ends the scope: child scopes, then tracked disposables, then component objects. Safe to call twice.</summary>
    public void Dispose()
    {
        ContainerScope[] children;
        lock (_gate)
        {
            if (_disposing) return;
            _disposing = true;
            children = _children.ToArray();
        }
        foreach (var hook in _hooks) hook.Dispose();
        _hooks.Clear();
        for (var i = children.Length - 1; i >= 0; i--) children[i].Dispose();

        Tracked[] tracked;
        GameObject[] objects;
        lock (_gate)
        {
            tracked = _tracked.ToArray();
            objects = _objects.ToArray();
        }
        Array.Sort(tracked, static (a, b) =>
            a.Distance != b.Distance ? a.Distance.CompareTo(b.Distance)
            : a.Index != b.Index ? a.Index.CompareTo(b.Index)
            : a.Sequence.CompareTo(b.Sequence));
        foreach (var entry in tracked)
        {
            try
            {
                entry.Disposable.Dispose();
            }
            catch (Exception e)
            {
                // One failing service must not keep the others of the scope from releasing what they hold.
                LogException("Disposing " + entry.Disposable.GetType().Name, e);
            }
        }
        foreach (var go in objects)
            if (!go.IsDestroying) GameObject.Destroy(go);

        lock (_gate)
        {
            _instances.Clear();
            _tracked.Clear();
            _objects.Clear();
            _adapters = [];
            _disposed = true;
            Parent?._children.Remove(this);
        }
    }

    /// <summary>Runs the build callbacks, starts the scope's adapters and hooks their ticks into the frame loop.</summary>
    internal void Activate(List<Action<IObjectResolver>> buildCallbacks)
    {
        try
        {
            foreach (var callback in buildCallbacks) callback(this);
            lock (_gate) _adapters = (ContainerAdapter[])ResolveCollection(typeof(ContainerAdapter));
            RunPass(static adapter => adapter.Start(), "Start of ");
            if (Host == null || _adapters.Length == 0) return;
            _hooks.Add(Host.Loop.Add(FramePhase.Tick, RunTicks));
            _hooks.Add(Host.Loop.Add(FramePhase.LateTick, RunLateTicks));
            _hooks.Add(Host.Loop.Add(FramePhase.FixedTick, RunFixedTicks));
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>Resolution for callers that already hold the scope's lock.</summary>
    internal bool TryResolveCore(Type type, out object? instance)
    {
        if (type == typeof(IObjectResolver) || type == typeof(ContainerScope))
        {
            instance = this;
            return true;
        }
        for (var scope = this; scope != null; scope = scope.Parent)
        {
            if (!scope._byService.TryGetValue(type, out var registrations)) continue;
            instance = ResolveRegistration(registrations[^1]);
            return true;
        }
        if (IsCollection(type, out var elementType))
        {
            instance = ResolveCollection(elementType);
            return true;
        }
        instance = null;
        return false;
    }

    private object ResolveRegistration(Registration registration)
    {
        if (registration.Kind == ProviderKind.Instance) return registration.Instance!;
        var owner = registration.Lifetime == Lifetime.Singleton ? registration.Owner : this;
        if (registration.Lifetime != Lifetime.Transient && owner._instances.TryGetValue(registration, out var existing)) return existing;
        var instance = owner.Create(registration);
        if (registration.Lifetime != Lifetime.Transient) owner._instances[registration] = instance;
        if (instance is IDisposable disposable)
            owner._tracked.Add(new Tracked(owner.Depth - registration.Owner.Depth, registration.Index, owner._sequence++, disposable));
        return instance;
    }

    private Array ResolveCollection(Type elementType)
    {
        var items = new List<object>();
        if (_byService.TryGetValue(elementType, out var own))
            foreach (var registration in own) items.Add(ResolveRegistration(registration));
        for (var scope = Parent; scope != null; scope = scope.Parent)
        {
            if (!scope._byService.TryGetValue(elementType, out var inherited)) continue;
            foreach (var registration in inherited)
                if (registration.Lifetime != Lifetime.Singleton) items.Add(ResolveRegistration(registration));
        }
        var array = Array.CreateInstance(elementType, items.Count);
        for (var i = 0; i < items.Count; i++) array.SetValue(items[i], i);
        return array;
    }

    private object Create(Registration registration)
    {
        if (!_building.Add(registration))
            throw new ContainerException("Circular dependency: " + TypeNames.Of(registration.ImplementationType) + " needs itself through its own dependencies. Break the cycle, for example by resolving one side later.");
        try
        {
            return registration.Kind switch
            {
                ProviderKind.Constructor => Injector.Of(registration.ImplementationType).Construct(this, null),
                ProviderKind.Factory => registration.Factory!(this)
                    ?? throw new ContainerException("The factory of " + TypeNames.Of(registration.ImplementationType) + " returned null."),
                ProviderKind.ComponentOnNewObject => CreateComponentOnNewObject(registration),
                ProviderKind.ComponentInCopy => CreateComponentInCopy(registration),
                _ => throw new InvalidOperationException(registration.Kind.ToString()),
            };
        }
        finally
        {
            _building.Remove(registration);
        }
    }

    private Component CreateComponentOnNewObject(Registration registration)
    {
        // Built detached so that Awake runs only once the construct methods have given it its dependencies.
        var go = new GameObject(registration.ObjectName ?? registration.ImplementationType.Name);
        var component = go.AddComponent(registration.ImplementationType);
        Injector.Of(component.GetType()).InjectMethods(component, this, null);
        Place(go, registration);
        return component;
    }

    private Component CreateComponentInCopy(Registration registration)
    {
        var source = registration.Prototype!(this);
        var copy = source switch
        {
            Template template => template.Build(),
            GameObject prototype => ObjectCloner.Clone(prototype),
            Component prototype => ObjectCloner.Clone(prototype.GameObject),
            _ => throw new ContainerException("The template of " + TypeNames.Of(registration.ImplementationType) + " is "
                + (source == null ? "missing" : "a " + source.GetType().Name) + "; give a GameObject, a component or a Template."),
        };
        var component = FindComponent(copy, registration.ImplementationType)
            ?? throw new ContainerException("The copy of " + copy.Name + " has no " + TypeNames.Of(registration.ImplementationType) + " component.");
        Injector.Of(component.GetType()).InjectMethods(component, this, null);
        Place(copy, registration);
        return component;
    }

    private void Place(GameObject go, Registration registration)
    {
        var parent = registration.Parent?.Invoke();
        if (parent != null)
        {
            if (parent.IsDestroyed) throw new ContainerException(TypeNames.Of(registration.ImplementationType) + " cannot be placed under " + parent.Name + ": that object was destroyed.");
            go.Transform.SetParent(parent, worldPositionStays: false);
        }
        else
        {
            (DefaultScene ?? Host?.Scenes.ActiveScene)?.Add(go);
        }
        _objects.Add(go);
    }

    private static Component? FindComponent(GameObject root, Type type)
    {
        var own = root.GetComponent(type);
        if (own != null) return own;
        foreach (var child in root.Transform.Children)
        {
            var found = FindComponent(child.GameObject, type);
            if (found != null) return found;
        }
        return null;
    }

    private static bool IsCollection(Type type, out Type elementType)
    {
        if (type.IsArray && type.GetArrayRank() == 1)
        {
            elementType = type.GetElementType()!;
            return true;
        }
        if (type.IsGenericType)
        {
            var definition = type.GetGenericTypeDefinition();
            if (definition == typeof(IEnumerable<>) || definition == typeof(IReadOnlyList<>) || definition == typeof(IReadOnlyCollection<>))
            {
                elementType = type.GetGenericArguments()[0];
                return true;
            }
        }
        elementType = null!;
        return false;
    }

    private void ThrowIfDisposed()
    {
        if (_disposed) throw new ObjectDisposedException(nameof(ContainerScope), "This scope has ended; resolve from a scope that is still alive.");
    }

    private void RunTicks() => RunPass(static adapter => adapter.Tick(), "Tick of ");

    private void RunLateTicks() => RunPass(static adapter => adapter.LateTick(), "LateTick of ");

    private void RunFixedTicks() => RunPass(static adapter => adapter.FixedTick(), "FixedTick of ");

    // One adapter that throws is logged and the next one still runs; the adapter's own pass stops at the throw.
    private void RunPass(Action<ContainerAdapter> pass, string name)
    {
        var adapters = _adapters;
        for (var i = 0; i < adapters.Length; i++)
        {
            try
            {
                pass(adapters[i]);
            }
            catch (Exception e)
            {
                LogException(name + adapters[i].GetType().Name, e);
            }
        }
    }

    // A scope without a host logs where its caller's host logs.
    private void LogException(string context, Exception exception)
    {
        if (Host != null) Host.Log.Exception(context, exception);
        else Log.Exception(context, exception);
    }

    private readonly record struct Tracked(int Distance, int Index, long Sequence, IDisposable Disposable);
}
