using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Logging;

namespace Fruitfall.Engine.Scenes;

/// <summary>
/// Loads scenes by name from registered builders, single or additive, at once or over frames, and keeps the scene
/// that survives loads ("DontDestroyOnLoad"). Belongs to one host; use it on the main thread.
/// </summary>
public sealed class SceneManager
{
    /// <summary>The name of the scene whose objects survive single loads.</summary>
    public const string PersistentSceneName = "DontDestroyOnLoad";

    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    private readonly List<Scene> _loaded = new();
    private readonly List<SceneLoadOperation> _pending = new();
    private Scene? _persistent;

    internal SceneManager(GameHost host)
    {
        Host = host;
    }

    public GameHost Host { get; }

    internal ComponentRunner Runner { get; } = new();

    /// <summary>The scene new objects go to by default; the last scene loaded unless changed.</summary>
    public Scene? ActiveScene { get; private set; }

    /// <summary>Loaded scenes in load order, the surviving scene included once it exists.</summary>
    public IReadOnlyList<Scene> LoadedScenes => _loaded;

    /// <summary>Frames an asynchronous load spends before it is ready to activate.</summary>
    public int AsyncLoadFrames { get; set; } = 3;

    public event Action<Scene, LoadSceneMode>? SceneLoaded;

    public event Action<Scene>? SceneUnloaded;

    public event Action<Scene?, Scene>? ActiveSceneChanged;

    /// <summary>Registers how a scene is built: the builder creates its objects in the new, already loaded scene.</summary>
    public void Register(string name, Action<Scene> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(build);
        if (name == PersistentSceneName) throw new ArgumentException(PersistentSceneName + " is reserved for objects that survive loads.", nameof(name));
        if (!_builders.TryAdd(name, build)) throw new InvalidOperationException("Scene " + name + " is already registered.");
    }

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    /// <summary>
    /// Grows whenever what the world draws, or its order, may have changed: a renderer or camera going live or not, its
    /// sorting changing, an object's tag changing, or the scene tree's order changing. The draw pass keeps its sorted lists until it moves.
    /// </summary>
    public int DrawOrderVersion { get; private set; }

    internal void DrawOrderChanged() => DrawOrderVersion++;

    // Camera.Main as last found, and the draw order it was found at: cameras going live or not, and tags, move it.
    internal Rendering.Camera? MainCamera;
    internal int MainCameraVersion = -1;

    /// <summary>The scene whose objects survive single loads; created on first use.</summary>
    public Scene PersistentScene
    {
        get
        {
            if (_persistent != null) return _persistent;
            _persistent = new Scene(PersistentSceneName, this) { IsLoaded = true };
            _loaded.Add(_persistent);
            DrawOrderChanged();
            return _persistent;
        }
    }

    /// <summary>Moves a root object into the scene that survives loads.</summary>
    public void DontDestroyOnLoad(GameObject target)
    {
        var root = target;
        while (root.Parent != null) root = root.Parent;
        PersistentScene.Add(root);
    }

    /// <summary>Loads and activates a scene now. Throws for a name that was never registered.</summary>
    public Scene LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var build = BuilderOf(name);
        return Activate(name, mode, build);
    }

    /// <summary>Starts loading a scene over the next frames; see <see cref="SceneLoadOperation"/>.</summary>
    public SceneLoadOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        BuilderOf(name);
        var operation = new SceneLoadOperation(name, mode, AsyncLoadFrames);
        _pending.Add(operation);
        return operation;
    }

    /// <summary>Unloads a loaded scene now: its objects are destroyed.</summary>
    public void UnloadScene(Scene scene)
    {
        if (!_loaded.Remove(scene)) return;
        DrawOrderChanged();
        if (scene == _persistent) _persistent = null;
        scene.Unload();
        SceneUnloaded?.Invoke(scene);
        if (ActiveScene == scene) SetActiveSceneInternal(_loaded.Count > 0 ? _loaded[^1] : null);
    }

    /// <summary>Finds an active object by path ("Root/Child") in every loaded scene.</summary>
    public GameObject? Find(string path)
    {
        foreach (var scene in _loaded)
        {
            var found = scene.Find(path);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>The first component of type <typeparamref name="T"/> in the loaded scenes.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var scene in _loaded)
        {
            var found = scene.FindObjectOfType<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public void FindObjectsOfType<T>(List<T> results, bool includeInactive = false) where T : class
    {
        foreach (var scene in _loaded) scene.FindObjectsOfType(results, includeInactive);
    }

    /// <summary>Advances asynchronous loads by one frame.</summary>
    internal void TickLoads()
    {
        for (var i = 0; i < _pending.Count; i++)
        {
            var operation = _pending[i];
            if (operation.FramesLoaded < operation.LoadFrames)
            {
                operation.FramesLoaded++;
                operation.Progress = 0.9f * operation.FramesLoaded / operation.LoadFrames;
                continue;
            }
            if (!operation.AllowSceneActivation) continue;
            _pending.RemoveAt(i--);
            try
            {
                operation.Finish(Activate(operation.SceneName, operation.Mode, BuilderOf(operation.SceneName)));
            }
            catch (Exception e)
            {
                Host.Log.Exception("Loading scene " + operation.SceneName, e);
                operation.Fail(e);
            }
        }
    }

    internal void UnloadAll()
    {
        _pending.Clear();
        for (var i = _loaded.Count - 1; i >= 0; i--) UnloadScene(_loaded[i]);
    }

    private Action<Scene> BuilderOf(string name) =>
        _builders.TryGetValue(name, out var build)
            ? build
            : throw new ArgumentException("Scene " + name + " is not registered; register it with SceneManager.Register first.", nameof(name));

    private Scene Activate(string name, LoadSceneMode mode, Action<Scene> build)
    {
        if (mode == LoadSceneMode.Single)
        {
            for (var i = _loaded.Count - 1; i >= 0; i--)
                if (_loaded[i] != _persistent) UnloadScene(_loaded[i]);
        }
        var scene = new Scene(name, this) { IsLoaded = true };
        _loaded.Add(scene);
        DrawOrderChanged();
        SetActiveSceneInternal(scene);
        build(scene);
        SceneLoaded?.Invoke(scene, mode);
        return scene;
    }

    private void SetActiveSceneInternal(Scene? scene)
    {
        if (ActiveScene == scene) return;
        var previous = ActiveScene;
        ActiveScene = scene;
        if (scene != null) ActiveSceneChanged?.Invoke(previous, scene);
    }
}
