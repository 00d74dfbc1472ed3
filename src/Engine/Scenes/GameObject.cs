using Fruitfall.Engine.Hosting;

namespace Fruitfall.Engine.Scenes;

/// <summary>
/// A node of a scene: a name, tag, layer and active flag, a <see cref="Transform"/> and a list of components.
/// A new object without a parent is detached: it belongs to no scene and its components get no callbacks
/// (this is how templates are built). Adding it to a scene, or parenting it under a scene object, brings it to life.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private bool _live;
    private bool _pendingDestroy;

    /// <summary>Creates an object, detached or as the last child of <paramref name="parent"/>.</summary>
    public GameObject(string name = "GameObject", Transform? parent = null)
    {
        Name = name;
        Transform = new Transform { GameObject = this };
        _components.Add(Transform);
        if (parent != null) Transform.SetParent(parent, worldPositionStays: false);
    }

    public string Name { get; set; }

    /// <summary>The object's tag; a change counts as a change of what the world draws (the main camera is found by its tag).</summary>
    public string Tag
    {
        get => _tag;
        set
        {
            if (_tag == value) return;
            _tag = value;
            Scene?.Manager.DrawOrderChanged();
        }
    }

    private string _tag = "Untagged";

    /// <summary>A layer number from 0 to 31, for queries and filters.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; private set; }

    /// <summary>The scene this object lives in, or null while detached.</summary>
    public Scene? Scene { get; private set; }

    /// <summary>The parent object, or null for a root.</summary>
    public GameObject? Parent => Transform.Parent?.GameObject;

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and all its parents active.</summary>
    public bool ActiveInHierarchy => _activeSelf && (Transform.Parent == null || Transform.Parent.GameObject.ActiveInHierarchy);

    /// <summary>In a loaded scene, active in hierarchy and not destroyed: its components are running.</summary>
    public bool IsLive => _live;

    /// <summary>True after the object was destroyed (at the end of the frame it was queued in).</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>True from the moment <see cref="Destroy(GameObject)"/> was asked until it is done.</summary>
    public bool IsDestroying => _pendingDestroy || IsDestroyed;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>Grows whenever a component is added to or removed from this object (for caches of its components).</summary>
    internal int ComponentsVersion { get; private set; }

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        _activeSelf = active;
        RefreshLive();
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        if (component is Transform transform) return (T)(Component)ReplaceTransform(transform);
        Attach(component);
        return component;
    }

    /// <summary>Adds a component of a runtime type that has a parameterless constructor.</summary>
    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException(type + " is not a concrete component type.", nameof(type));
        var component = (Component)(Activator.CreateInstance(type)
            ?? throw new ArgumentException(type + " has no parameterless constructor.", nameof(type)));
        Attach(component);
        return component;
    }

    /// <summary>Replaces the plain transform with a specialised one (a UI rectangle), keeping parent, children and placement.</summary>
    public T UseTransform<T>() where T : Transform, new()
    {
        if (Transform is T existing) return existing;
        return (T)ReplaceTransform(new T());
    }

    private Transform ReplaceTransform(Transform replacement)
    {
        if (Transform.GetType() == replacement.GetType()) return Transform;
        replacement.GameObject = this;
        replacement.CopyFrom(Transform);
        replacement.AdoptChildrenOf(Transform);
        var old = Transform;
        _components[0] = replacement;
        ComponentsVersion++;
        Transform = replacement;
        old.Destroyed = true;
        if (_live) replacement.RunAwake();
        return replacement;
    }

    public T? GetComponent<T>() where T : class
    {
        for (var i = 0; i < _components.Count; i++)
            if (_components[i] is T match && !_components[i].Destroyed) return match;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        for (var i = 0; i < _components.Count; i++)
            if (type.IsInstanceOfType(_components[i]) && !_components[i].Destroyed) return _components[i];
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>Adds every component of type <typeparamref name="T"/> on this object to <paramref name="results"/>.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        for (var i = 0; i < _components.Count; i++)
            if (_components[i] is T match && !_components[i].Destroyed) results.Add(match);
    }

    public T[] GetComponents<T>() where T : class
    {
        var results = new List<T>();
        GetComponents(results);
        return results.ToArray();
    }

    /// <summary>The first component of type <typeparamref name="T"/> here or below, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        !includeInactive && !ActiveInHierarchy ? null : FindInSubtree<T>(includeInactive);

    /// <summary>Adds every component of type <typeparamref name="T"/> here and below, depth first.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        CollectInSubtree(results, includeInactive);
    }

    // Below an object known to be active, a child is active when its own flag is: the parents are not asked again at
    // every level. Index loops: a foreach over the read-only list would box its enumerator.
    private T? FindInSubtree<T>(bool includeInactive) where T : class
    {
        var own = GetComponent<T>();
        if (own != null) return own;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (!includeInactive && !child._activeSelf) continue;
            var found = child.FindInSubtree<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    private void CollectInSubtree<T>(List<T> results, bool includeInactive) where T : class
    {
        GetComponents(results);
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (includeInactive || child._activeSelf) child.CollectInSubtree(results, includeInactive);
        }
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        GetComponentsInChildren(results, includeInactive);
        return results.ToArray();
    }

    /// <summary>The first component of type <typeparamref name="T"/> here or on a parent.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var go = this; go != null; go = go.Parent)
        {
            var found = go.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Finds a descendant by a "/"-separated path of names.</summary>
    public GameObject? Find(string path) => Transform.Find(path)?.GameObject;

    /// <summary>Destroys an object and its children at the end of the frame.</summary>
    public static void Destroy(GameObject? target)
    {
        if (target == null || target.IsDestroying) return;
        if (target.Scene == null)
        {
            target.DestroyNow();
            return;
        }
        target._pendingDestroy = true;
        target.Scene.Manager.Runner.QueueDestroy(target);
    }

    /// <summary>Removes a component at the end of the frame. Destroying the transform destroys the object.</summary>
    public static void Destroy(Component? target)
    {
        if (target == null || target.Destroyed) return;
        if (target is Transform) Destroy(target.GameObject);
        else if (target.GameObject.Scene == null) target.GameObject.DestroyComponentNow(target);
        else target.GameObject.Scene.Manager.Runner.QueueDestroy(target);
    }

    /// <summary>Destroys an object now. Prefer <see cref="Destroy(GameObject)"/> inside callbacks.</summary>
    public static void DestroyImmediate(GameObject? target) => target?.DestroyNow();

    /// <summary>Makes a copy of an object and its children with their components; see <see cref="Component.OnCloned"/>.</summary>
    /// <param name="original">The object to copy (a template kept detached, or any live object).</param>
    /// <param name="parent">
    /// Where to put the copy; with null it becomes a root of the active scene of the original's host (of the current
    /// host for a detached original; detached without a host).
    /// </param>
    public static GameObject Instantiate(GameObject original, Transform? parent = null)
    {
        var copy = ObjectCloner.Clone(original);
        if (parent != null) copy.Transform.SetParent(parent, worldPositionStays: false);
        else (original.Scene?.Manager ?? GameHost.Current?.Scenes)?.ActiveScene?.Add(copy);
        return copy;
    }

    /// <summary>Typed form of <see cref="Instantiate(GameObject, Transform?)"/> that returns the copy's component.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null) where T : Component
    {
        var index = original.GameObject._components.IndexOf(original);
        var copy = Instantiate(original.GameObject, parent);
        return (T)copy._components[index];
    }

    public override string ToString() => Name;

    internal void MoveToScene(Scene? scene)
    {
        if (Scene == scene) return;
        Scene?.Manager.DrawOrderChanged();
        scene?.Manager.DrawOrderChanged();
        Scene = scene;
        foreach (var child in Transform.Children) child.GameObject.MoveToScene(scene);
    }

    internal void SetSceneForRoot(Scene? scene) => MoveToScene(scene);

    /// <summary>Brings the subtree's components in line with whether each object is live now.</summary>
    internal void RefreshLive()
    {
        var live = !IsDestroyed && Scene != null && Scene.IsLoaded && ActiveInHierarchy;
        if (live == _live)
        {
            if (live) return;
            // Not live either way: children may still need refreshing when a whole scene unloads.
            foreach (var child in Transform.Children)
                if (child.GameObject._live) child.GameObject.RefreshLive();
            return;
        }
        _live = live;
        if (live)
        {
            for (var i = 0; i < _components.Count && _live; i++)
            {
                var component = _components[i];
                if (component.Destroyed) continue;
                component.RunAwake();
                if (component.Enabled && _live) component.SetLive(true);
            }
        }
        else
        {
            for (var i = 0; i < _components.Count; i++)
                if (_components[i].EnabledLive) _components[i].SetLive(false);
        }
        for (var i = 0; i < Transform.Children.Count; i++) Transform.Children[i].GameObject.RefreshLive();
    }

    internal void NotifyParentChanged()
    {
        for (var i = 0; i < _components.Count; i++) _components[i].OnTransformParentChanged();
    }

    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        _pendingDestroy = true;
        Disable(this);
        CallOnDestroy(this);
        Transform.DetachFromParent();
        MarkDestroyed(this);

        static void Disable(GameObject go)
        {
            if (go._live)
            {
                go._live = false;
                for (var i = 0; i < go._components.Count; i++)
                    if (go._components[i].EnabledLive) go._components[i].SetLive(false);
            }
            for (var i = 0; i < go.Transform.Children.Count; i++) Disable(go.Transform.Children[i].GameObject);
        }

        static void CallOnDestroy(GameObject go)
        {
            for (var i = 0; i < go._components.Count; i++)
            {
                var component = go._components[i];
                if (component.Awoken && !component.Destroyed) component.Invoke(ComponentCallback.OnDestroy);
            }
            for (var i = 0; i < go.Transform.Children.Count; i++) CallOnDestroy(go.Transform.Children[i].GameObject);
        }

        static void MarkDestroyed(GameObject go)
        {
            go.IsDestroyed = true;
            foreach (var component in go._components) component.Destroyed = true;
            foreach (var child in go.Transform.Children) MarkDestroyed(child.GameObject);
        }
    }

    internal void DestroyComponentNow(Component component)
    {
        if (component.Destroyed) return;
        if (component.EnabledLive) component.SetLive(false);
        if (component.Awoken) component.Invoke(ComponentCallback.OnDestroy);
        component.Destroyed = true;
        _components.Remove(component);
        ComponentsVersion++;
    }

    internal void AttachClonedComponent(Component component)
    {
        component.GameObject = this;
        _components.Add(component);
        ComponentsVersion++;
    }

    internal void ReplaceClonedTransform(Transform transform)
    {
        transform.GameObject = this;
        _components[0] = transform;
        ComponentsVersion++;
        Transform = transform;
    }

    internal void CopySettingsFrom(GameObject original)
    {
        Tag = original.Tag;
        Layer = original.Layer;
        _activeSelf = original._activeSelf;
    }

    private void Attach(Component component)
    {
        if (IsDestroyed) throw new InvalidOperationException("Cannot add " + component.GetType().Name + " to destroyed " + Name + ".");
        component.GameObject = this;
        _components.Add(component);
        ComponentsVersion++;
        if (!_live) return;
        component.RunAwake();
        if (component.Enabled && _live && !component.Destroyed) component.SetLive(true);
    }
}
