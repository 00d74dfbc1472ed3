using System.Numerics;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Logging;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;

namespace Fruitfall.Engine.Assets;

/// <summary>
/// The game's assets by key: view and object templates, generated sprites and textures, fonts, sounds and scenes,
/// each registered with a factory that builds it in code. A key is a name, never a file path. Loads are shared per
/// key and counted: the first load runs the factory (asynchronous loads on the next frame), later loads get the
/// same handle, and the asset is dropped when the key was released as often as it was loaded. A sprite key without
/// an asset logs a warning and gives the "None_Texture" sprite. Use on the main thread.
/// </summary>
public sealed class AssetCatalog : IDisposable
{
    /// <summary>The key of the sprite shown for a sprite key that has no asset.</summary>
    public const string NoneTextureKey = "None_Texture";

    private readonly GameHost _host;
    private readonly Dictionary<string, Registration> _registrations = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);
    private readonly List<Entry> _pending = new();
    private readonly HashSet<string> _scenes = new(StringComparer.Ordinal);
    private readonly IDisposable _hook;

    public AssetCatalog(GameHost host)
    {
        _host = host ?? throw new ArgumentNullException(nameof(host));
        _hook = host.Loop.Add(FramePhase.Tick, CompletePending, order: -1000);
        Register(NoneTextureKey, NoneTexture);
    }

    /// <summary>Registers how the asset of a key is built. A key is registered once.</summary>
    public void Register<T>(string key, Func<T> factory) where T : class
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        ArgumentNullException.ThrowIfNull(factory);
        if (_registrations.ContainsKey(key) && key != NoneTextureKey)
            throw new InvalidOperationException("The asset key " + key + " is already registered.");
        _registrations[key] = new Registration(typeof(T), factory);
    }

    /// <summary>Registers a code-built template (a view or an object) under a key.</summary>
    public void RegisterTemplate(string key, Template template)
    {
        ArgumentNullException.ThrowIfNull(template);
        Register(key, () => template);
    }

    /// <summary>Registers a template built from a function under a key (the template is named after the key).</summary>
    public void RegisterTemplate(string key, Func<GameObject> build) => RegisterTemplate(key, new Template(key, build));

    /// <summary>Registers a scene builder with the host's scene manager under a key.</summary>
    public void RegisterScene(string key, Action<Scene> build)
    {
        _host.Scenes.Register(key, build);
        _scenes.Add(key);
    }

    /// <summary>True when the key has an asset (or a scene).</summary>
    public bool Contains(string key) => _registrations.ContainsKey(key) || _scenes.Contains(key) || _host.Scenes.IsRegistered(key);

    /// <summary>Number of loads of a key not yet released.</summary>
    public int ReferenceCount(string key) => _entries.TryGetValue(key, out var entry) ? entry.References : 0;

    /// <summary>Starts loading a key, or joins its load; the asset is made on the next frame.</summary>
    public AssetHandle<T> LoadAsync<T>(string key) where T : class
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_entries.TryGetValue(key, out var existing))
        {
            if (existing.Handle is AssetHandle<T> same)
            {
                existing.References++;
                return same;
            }
            // The same key asked as another type: a separate failed handle, the shared load is left alone.
            var mismatch = new AssetHandle<T>(key);
            mismatch.Complete(null, new InvalidOperationException("The asset " + key + " is loaded as " + existing.Handle.AssetType.Name + ", not " + typeof(T).Name + "."));
            _host.Log.Error("[Assets] " + mismatch.Error!.Message);
            return mismatch;
        }
        var handle = new AssetHandle<T>(key);
        var entry = new Entry(handle, _host.Time.FrameCount) { References = 1 };
        _entries[key] = entry;
        _pending.Add(entry);
        return handle;
    }

    /// <summary>Loads a key now (finishing a load in flight) and returns the asset, or null when it cannot be had (logged).</summary>
    public T? Load<T>(string key) where T : class
    {
        var handle = LoadAsync<T>(key);
        if (!handle.IsDone && _entries.TryGetValue(key, out var entry) && entry.Handle == handle)
        {
            _pending.Remove(entry);
            Make(entry);
        }
        return handle.Result;
    }

    /// <summary>Releases one load of a key; the asset is dropped when no load is left. Returns false (with a warning) for a key that is not loaded.</summary>
    public bool Release(string key)
    {
        if (!_entries.TryGetValue(key, out var entry))
        {
            _host.Log.Warning("[Assets] Cannot release " + key + ": it is not loading or loaded.");
            return false;
        }
        entry.References--;
        if (entry.References > 0) return true;
        _entries.Remove(key);
        _pending.Remove(entry);
        if (!entry.Handle.IsDone) entry.Handle.Complete(null, new OperationCanceledException("The load of " + key + " was released before it finished."));
        return true;
    }

    /// <summary>Builds the template of a key under <paramref name="parent"/> (or as a root of the active scene).</summary>
    public GameObject Instantiate(string key, Transform? parent = null, Vector2? position = null)
    {
        var template = Load<Template>(key) ?? throw new KeyNotFoundException("No template is registered under the key " + key + ".");
        var instance = template.Instantiate(parent);
        if (position is { } p) instance.Transform.Position = p;
        return instance;
    }

    /// <summary>Loads the template of a key and builds an instance of it; the task faults when the key has no template.</summary>
    public async Task<GameObject> InstantiateAsync(string key, Transform? parent = null, Vector2? position = null)
    {
        var handle = LoadAsync<Template>(key);
        try
        {
            var template = await handle;
            var instance = template.Instantiate(parent);
            if (position is { } p) instance.Transform.Position = p;
            return instance;
        }
        finally
        {
            if (_entries.TryGetValue(key, out var entry) && entry.Handle == handle) Release(key);
        }
    }

    /// <summary>Loads the scene of a key over the next frames.</summary>
    public SceneLoadOperation LoadSceneAsync(string key, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (!_host.Scenes.IsRegistered(key)) throw new KeyNotFoundException("No scene is registered under the key " + key + ".");
        return _host.Scenes.LoadSceneAsync(key, mode);
    }

    public void Dispose() => _hook.Dispose();

    private void CompletePending()
    {
        if (_pending.Count == 0) return;
        var frame = _host.Time.FrameCount;
        for (var i = 0; i < _pending.Count; i++)
        {
            var entry = _pending[i];
            if (entry.RequestedFrame >= frame) continue;
            _pending.RemoveAt(i--);
            Make(entry);
        }
    }

    private void Make(Entry entry)
    {
        var handle = entry.Handle;
        var key = handle.Key;
        if (!_registrations.TryGetValue(key, out var registration))
        {
            if (handle.AssetType == typeof(Sprite) && key != NoneTextureKey)
            {
                _host.Log.Warning("[Assets] Sprite " + key + " not found; showing " + NoneTextureKey + ".");
                handle.Complete(FallbackSprite(), null);
                return;
            }
            var missing = new KeyNotFoundException("No asset is registered under the key " + key + ".");
            _host.Log.Error("[Assets] " + missing.Message);
            handle.Complete(null, missing);
            return;
        }
        if (!handle.AssetType.IsAssignableFrom(registration.Type))
        {
            var wrong = new InvalidOperationException("The asset " + key + " is a " + registration.Type.Name + ", not a " + handle.AssetType.Name + ".");
            _host.Log.Error("[Assets] " + wrong.Message);
            handle.Complete(null, wrong);
            return;
        }
        try
        {
            var asset = registration.Factory.DynamicInvoke() ?? throw new InvalidOperationException("The factory of " + key + " made nothing.");
            handle.Complete(asset, null);
        }
        catch (Exception e)
        {
            var error = e is System.Reflection.TargetInvocationException { InnerException: { } inner } ? inner : e;
            _host.Log.Error("[Assets] The asset " + key + " could not be made: " + error.Message);
            handle.Complete(null, error);
        }
    }

    private Sprite FallbackSprite()
    {
        if (_registrations.TryGetValue(NoneTextureKey, out var registration) && registration.Factory.DynamicInvoke() is Sprite sprite) return sprite;
        return NoneTexture();
    }

    private static Sprite? _noneTexture;

    /// <summary>A soft grey checker, readable as "missing" without shouting.</summary>
    private static Sprite NoneTexture() => _noneTexture ??= new Sprite(Texture.Generate(64, 64, static (x, y) =>
        ((x / 16) + (y / 16)) % 2 == 0 ? new Color(0.86f, 0.86f, 0.88f) : new Color(0.72f, 0.72f, 0.76f), NoneTextureKey), name: NoneTextureKey);

    private sealed record Registration(Type Type, Delegate Factory);

    private sealed class Entry(AssetHandle handle, long requestedFrame)
    {
        public readonly AssetHandle Handle = handle;
        public readonly long RequestedFrame = requestedFrame;
        public int References;
    }
}
