namespace Fruitfall.Engine.Scenes;

/// <summary>A loaded scene: an ordered list of root objects and a bag of per-scene services (its physics world, say).</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = new();
    private readonly Dictionary<Type, object> _features = new();

    internal Scene(string name, SceneManager manager)
    {
        Name = name;
        Manager = manager;
    }

    public string Name { get; }

    /// <summary>True from activation until the scene is unloaded.</summary>
    public bool IsLoaded { get; internal set; }

    /// <summary>The scene manager this scene belongs to.</summary>
    public SceneManager Manager { get; }

    public IReadOnlyList<GameObject> Roots => _roots;

    /// <summary>Creates an object as the last root of this scene.</summary>
    public GameObject CreateObject(string name)
    {
        var go = new GameObject(name);
        Add(go);
        return go;
    }

    /// <summary>Adds a detached object (or moves a root from another scene) as the last root of this scene.</summary>
    public void Add(GameObject root)
    {
        if (root.IsDestroyed) throw new InvalidOperationException("Cannot add destroyed " + root.Name + " to scene " + Name + ".");
        if (root.Transform.Parent != null) root.Transform.SetParent(null);
        if (root.Scene == this) return;
        root.Scene?.RemoveRootInternal(root);
        AddRootInternal(root);
        root.MoveToScene(this);
        root.RefreshLive();
    }

    /// <summary>Finds an active object by a "/"-separated path starting at a root name.</summary>
    public GameObject? Find(string path)
    {
        var slash = path.IndexOf('/');
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var root in _roots)
        {
            if (root.Name != rootName || !root.ActiveSelf) continue;
            if (slash < 0) return root;
            var found = root.Find(path[(slash + 1)..]);
            if (found != null && found.ActiveInHierarchy) return found;
        }
        return null;
    }

    /// <summary>The first component of type <typeparamref name="T"/> in this scene, roots in order, depth first.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in _roots)
        {
            var found = root.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public void FindObjectsOfType<T>(List<T> results, bool includeInactive = false) where T : class
    {
        foreach (var root in _roots) root.GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>A per-scene service, created on first use.</summary>
    public T GetFeature<T>(Func<Scene, T> create) where T : class
    {
        if (_features.TryGetValue(typeof(T), out var existing)) return (T)existing;
        var feature = create(this);
        _features[typeof(T)] = feature;
        return feature;
    }

    public T? TryGetFeature<T>() where T : class => _features.TryGetValue(typeof(T), out var f) ? (T)f : null;

    public override string ToString() => Name;

    internal void AddRootInternal(GameObject root)
    {
        if (!_roots.Contains(root)) _roots.Add(root);
        Manager.DrawOrderChanged();
    }

    internal void RemoveRootInternal(GameObject root)
    {
        _roots.Remove(root);
        Manager.DrawOrderChanged();
    }

    internal void MoveRootToEnd(GameObject root)
    {
        if (_roots.Remove(root)) _roots.Add(root);
        Manager.DrawOrderChanged();
    }

    internal int RootIndexOf(GameObject root) => _roots.IndexOf(root);

    internal void SetRootIndex(GameObject root, int index)
    {
        if (!_roots.Remove(root)) return;
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), root);
        Manager.DrawOrderChanged();
    }

    internal void Unload()
    {
        IsLoaded = false;
        for (var i = _roots.Count - 1; i >= 0; i--) GameObject.DestroyImmediate(_roots[i]);
        _roots.Clear();
        foreach (var feature in _features.Values)
            if (feature is IDisposable disposable) disposable.Dispose();
        _features.Clear();
    }
}
