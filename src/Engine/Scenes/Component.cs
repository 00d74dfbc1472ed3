using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Logging;

namespace Fruitfall.Engine.Scenes;

/// <summary>
/// A piece of behaviour on a <see cref="GameObject"/>. Override the callbacks you need; the scene runs them
/// on the main thread: <see cref="Awake"/> when the object first becomes live (in a loaded scene and active),
/// <see cref="OnEnable"/>/<see cref="OnDisable"/> as it goes live or not, <see cref="Start"/> before its first
/// update, then <see cref="FixedUpdate"/>, <see cref="Update"/> and <see cref="LateUpdate"/> every step or frame,
/// and <see cref="OnDestroy"/> when destroyed. Only overridden update callbacks are called.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    internal bool Awoken;
    internal bool Started;
    internal bool EnabledLive;
    internal bool Destroyed;
    internal int UpdateSlot = -1;
    internal int LateUpdateSlot = -1;
    internal int FixedUpdateSlot = -1;
    internal int StartSlot = -1;
    // Renderers and cameras: their going live or not changes what the world draws.
    internal bool TracksDrawOrder;

    /// <summary>Sets a value the world's draw order follows (a renderer's sorting, a camera's depth): a change on a live component has the scene sort again.</summary>
    private protected void SetDrawOrderValue<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        if (EnabledLive) GameObject.Scene?.Manager.DrawOrderChanged();
    }

    /// <summary>The object this component is on. Set before <see cref="Awake"/>.</summary>
    public GameObject GameObject { get; internal set; } = null!;

    /// <summary>The transform of <see cref="GameObject"/>.</summary>
    public Transform Transform => GameObject.Transform;

    /// <summary>The host running this component's scene, or the current host for a detached object.</summary>
    public GameHost Host => GameObject.Scene?.Manager.Host ?? GameHost.Current
        ?? throw new InvalidOperationException("No game host is running: create a HeadlessHost or WindowHost first.");

    /// <summary>True once the component was removed or its object destroyed.</summary>
    public bool IsDestroyed => Destroyed;

    /// <summary>The object's name.</summary>
    public string Name => GameObject.Name;

    /// <summary>Whether the component's callbacks run. Setting it on a live object calls OnEnable or OnDisable.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (Awoken && GameObject.IsLive) SetLive(value);
        }
    }

    /// <summary>True when enabled and its object is live.</summary>
    public bool IsActiveAndEnabled => _enabled && GameObject.IsLive;

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void FixedUpdate()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    /// <summary>Called on a copy made by <see cref="GameObject.Instantiate(GameObject, Transform?)"/> after its fields were copied.</summary>
    /// <remarks>
    /// Fields that hold objects, components, arrays, lists and dictionaries were already copied, with references
    /// into the copied tree pointing at the copies. Other reference fields are shared with the original: replace
    /// here whatever must not be shared (listener lists, buffers).
    /// </remarks>
    protected internal virtual void OnCloned(Component original)
    {
    }

    /// <summary>Called after the transform's parent changed.</summary>
    protected internal virtual void OnTransformParentChanged()
    {
    }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T AddComponent<T>() where T : Component, new() => GameObject.AddComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    public override string ToString() => GameObject == null ? GetType().Name : GameObject.Name + " (" + GetType().Name + ")";

    internal void SetLive(bool live)
    {
        if (live == EnabledLive) return;
        EnabledLive = live;
        if (TracksDrawOrder) GameObject.Scene?.Manager.DrawOrderChanged();
        var runner = GameObject.Scene?.Manager.Runner;
        if (live)
        {
            runner?.Register(this);
            Invoke(ComponentCallback.OnEnable);
        }
        else
        {
            runner?.Unregister(this);
            Invoke(ComponentCallback.OnDisable);
        }
    }

    internal void RunAwake()
    {
        if (Awoken) return;
        Awoken = true;
        Invoke(ComponentCallback.Awake);
    }

    internal void Invoke(ComponentCallback callback)
    {
        try
        {
            switch (callback)
            {
                case ComponentCallback.Awake: Awake(); break;
                case ComponentCallback.OnEnable: OnEnable(); break;
                case ComponentCallback.Start: Start(); break;
                case ComponentCallback.FixedUpdate: FixedUpdate(); break;
                case ComponentCallback.Update: Update(); break;
                case ComponentCallback.LateUpdate: LateUpdate(); break;
                case ComponentCallback.OnDisable: OnDisable(); break;
                case ComponentCallback.OnDestroy: OnDestroy(); break;
            }
        }
        catch (Exception e)
        {
            // One failing component must not stop the frame for every other one.
            var log = GameObject.Scene?.Manager.Host.Log;
            if (log != null) log.Exception(callback + " of " + this, e);
            else Log.Exception(callback + " of " + this, e);
        }
    }

    internal void ResetForClone()
    {
        // Kept: a clone of a renderer is a renderer.
        Awoken = Started = EnabledLive = Destroyed = false;
        UpdateSlot = LateUpdateSlot = FixedUpdateSlot = StartSlot = -1;
    }

    internal Component CloneShallow() => (Component)MemberwiseClone();
}
