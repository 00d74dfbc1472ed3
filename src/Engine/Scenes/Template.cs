namespace Fruitfall.Engine.Scenes;

/// <summary>
/// A named, code-built object factory (what other engines call a prefab). The build function makes a detached
/// object tree; <see cref="Instantiate"/> makes a fresh one and places it. <see cref="FromObject"/> wraps an
/// existing detached object whose copies are made with <see cref="GameObject.Instantiate(GameObject, Transform?)"/>.
/// </summary>
public sealed class Template
{
    private readonly Func<GameObject>? _build;
    private readonly GameObject? _prototype;

    public Template(string name, Func<GameObject> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        _build = build ?? throw new ArgumentNullException(nameof(build));
    }

    private Template(string name, GameObject prototype)
    {
        Name = name;
        _prototype = prototype;
    }

    public string Name { get; }

    /// <summary>A template whose instances are copies of <paramref name="prototype"/> (keep it detached).</summary>
    public static Template FromObject(GameObject prototype) => new(prototype.Name, prototype);

    /// <summary>Builds a new detached object tree.</summary>
    public GameObject Build()
    {
        if (_prototype != null) return ObjectCloner.Clone(_prototype);
        var built = _build!() ?? throw new InvalidOperationException("Template " + Name + " built nothing.");
        if (built.Scene != null || built.Parent != null)
            throw new InvalidOperationException("Template " + Name + " must build a detached object: create it without a parent.");
        return built;
    }

    /// <summary>Builds an instance under <paramref name="parent"/>, or as a root of <paramref name="scene"/>.</summary>
    public GameObject Instantiate(Transform? parent, Scene? scene = null)
    {
        var instance = Build();
        if (parent != null) instance.Transform.SetParent(parent, worldPositionStays: false);
        else (scene ?? Hosting.GameHost.Current?.Scenes.ActiveScene)?.Add(instance);
        return instance;
    }

    /// <summary>Builds an instance and returns its first component of type <typeparamref name="T"/>.</summary>
    public T Instantiate<T>(Transform? parent, Scene? scene = null) where T : class
    {
        var instance = Instantiate(parent, scene);
        return instance.GetComponent<T>() ?? instance.GetComponentInChildren<T>(includeInactive: true)
            ?? throw new InvalidOperationException("Template " + Name + " has no " + typeof(T).Name + ".");
    }

    public override string ToString() => Name;
}
