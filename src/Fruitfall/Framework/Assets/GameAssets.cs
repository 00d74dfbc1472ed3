using System.Globalization;
using System.Numerics;
using Fruitfall.Engine.Assets;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Scenes;
using Fruitfall.Framework.Logging;

namespace Fruitfall.Framework.Assets;

/// <summary>
/// <see cref="IGameAssets"/> over the engine's asset catalogue. There is no count of users: however many callers load
/// a key, they share one load, and one <see cref="ReleaseAsset"/> frees it for all of them.
/// </summary>
public sealed class GameAssets : IGameAssets, IDisposable
{
    private const string LoadFailedFormat = "Unable to load load assets {0}, error: {1}";
    private const string NotLoadedFormat = "[GameAssets] Cannot {0} RuntimeKey '{1}': It is not loading or loaded.";

    private readonly AssetCatalog _catalog;
    private readonly GameHost _host;
    private readonly ILogService _logService;
    private readonly Dictionary<string, object> _loadingAssets = new(20, StringComparer.Ordinal);
    private readonly Dictionary<string, object> _loadedAssets = new(100, StringComparer.Ordinal);
    private readonly Dictionary<string, object> _loadedScenes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<string>> _assetsAutoUnloadByScene = new(StringComparer.Ordinal);
    private readonly List<PendingAsset> _pending = new();
    private readonly IDisposable _hook;

    public GameAssets(AssetCatalog catalog, GameHost host, ILogService logService)
    {
        _catalog = catalog ?? throw new ArgumentNullException(nameof(catalog));
        _host = host ?? throw new ArgumentNullException(nameof(host));
        _logService = logService ?? throw new ArgumentNullException(nameof(logService));
        // Just after the catalogue completes its loads, so a finished load is filed before anyone's continuation runs.
        _hook = host.Loop.Add(FramePhase.Tick, CompletePending, order: -999);
    }

    /// <summary>The keys loaded with auto-unload, filed under each scene name; nothing reads or clears it yet.</summary>
    public IReadOnlyList<string> KeysFiledUnder(string sceneName) =>
        _assetsAutoUnloadByScene.TryGetValue(sceneName, out var keys) ? keys : [];

    public bool IsLoading(string key) => _loadingAssets.ContainsKey(key);

    public bool IsLoaded(string key) => _loadedAssets.ContainsKey(key) || _loadedScenes.ContainsKey(key);

    public SceneLoadOperation? LoadSceneAsync(string key, LoadSceneMode loadMode = LoadSceneMode.Single, bool activeOnLoad = true)
    {
        try
        {
            if (_loadedScenes.TryGetValue(key, out var loaded)) return (SceneLoadOperation)loaded;
            if (_loadingAssets.TryGetValue(key, out var loading)) return (SceneLoadOperation)loading;
            var operation = _catalog.LoadSceneAsync(key, loadMode);
            operation.AllowSceneActivation = activeOnLoad;
            _loadingAssets[key] = operation;
            operation.Completed += done => CompleteScene(key, done);
            return operation;
        }
        catch (Exception e)
        {
            LoadFailed(key, e, _loadedScenes);
            return null;
        }
    }

    public GameAssetHandle<T> LoadAssetAsync<T>(string key, bool isAutoUnload = true, string targetScene = "") where T : class
    {
        try
        {
            if (_loadedAssets.TryGetValue(key, out var loaded)) return new GameAssetHandle<T>(View<T>(key, loaded), key);
            if (_loadingAssets.TryGetValue(key, out var loading)) return new GameAssetHandle<T>(View<T>(key, loading), key);
            var handle = _catalog.LoadAsync<T>(key);
            _loadingAssets[key] = handle;
            var pending = new PendingAsset(key, handle, isAutoUnload, targetScene ?? "");
            // The catalogue finishes real loads on a later frame; one that is over at once is a refusal of its own,
            // which holds nothing to give back.
            if (handle.IsDone) Complete(pending, release: false);
            else _pending.Add(pending);
            return new GameAssetHandle<T>(handle, key);
        }
        catch (Exception e)
        {
            LoadFailed(key, e, _loadedAssets);
            return new GameAssetHandle<T>(null, key);
        }
    }

    public T? ForceLoadAsset<T>(string key, bool isAutoUnload = true) where T : class
    {
        var handle = LoadAssetAsync<T>(key, isAutoUnload, "");
        if (!handle.IsValid) return null;
        if (handle.IsDone) return handle.Result;
        // Finishes the very load in flight; the catalogue counts that as one more load, which is given back at once.
        _catalog.Load<T>(key);
        _catalog.Release(key);
        for (var i = 0; i < _pending.Count; i++)
        {
            var pending = _pending[i];
            if (pending.Key != key) continue;
            _pending.RemoveAt(i);
            Complete(pending, release: true);
            break;
        }
        return handle.Result;
    }

    public void ReleaseAsset(string key)
    {
        try
        {
            if (!TryRemoveLoadHandle(key, out var handle))
            {
                _logService.Warning(string.Format(CultureInfo.InvariantCulture, NotLoadedFormat, nameof(ReleaseAsset), key));
                return;
            }
            if (handle is not AssetHandle) return;
            for (var i = 0; i < _pending.Count; i++)
            {
                if (_pending[i].Key != key) continue;
                _pending.RemoveAt(i);
                break;
            }
            _catalog.Release(key);
        }
        catch (Exception e)
        {
            _logService.Error("[GameAssets] Unable to Release " + key + " (" + e.Message + ")");
        }
    }

    public async Task<GameObject> InstantiateAsync(string key, Vector2 position, float rotation, Transform? parent = null, bool trackHandle = true)
    {
        var instance = await _catalog.InstantiateAsync(key, parent, position);
        instance.Transform.Rotation = rotation;
        return instance;
    }

    public void Dispose() => _hook.Dispose();

    private AssetHandle<T> View<T>(string key, object handle) where T : class =>
        handle as AssetHandle<T> ?? throw new InvalidCastException("the asset " + key + " is loaded as "
            + ((handle as AssetHandle)?.AssetType.Name ?? handle.GetType().Name) + ", not " + typeof(T).Name);

    private void CompletePending()
    {
        if (_pending.Count == 0) return;
        for (var i = 0; i < _pending.Count; i++)
        {
            var pending = _pending[i];
            if (!pending.Handle.IsDone) continue;
            _pending.RemoveAt(i--);
            Complete(pending, release: true);
        }
    }

    private void Complete(PendingAsset pending, bool release)
    {
        _loadingAssets.Remove(pending.Key);
        if (pending.Handle.Status != AssetStatus.Succeeded)
        {
            // A failed load is not kept: the next request for the key starts a new one.
            if (release) _catalog.Release(pending.Key);
            return;
        }
        if (pending.IsAutoUnload) TrackingAssetByScene(pending.Key, pending.TargetScene);
        _loadedAssets[pending.Key] = pending.Handle;
    }

    private void CompleteScene(string key, SceneLoadOperation operation)
    {
        if (!_loadingAssets.TryGetValue(key, out var loading) || loading != operation) return;
        _loadingAssets.Remove(key);
        if (operation.Scene == null) return;
        // A scene's key is filed under its own name, whatever scene is active.
        TrackingAssetByScene(key, key);
        _loadedScenes[key] = operation;
    }

    private void TrackingAssetByScene(string key, string targetScene)
    {
        var scene = targetScene.Length > 0 ? targetScene : _host.Scenes.ActiveScene?.Name ?? "";
        if (!_assetsAutoUnloadByScene.TryGetValue(scene, out var keys)) _assetsAutoUnloadByScene[scene] = keys = new List<string>();
        keys.Add(key);
    }

    private bool TryRemoveLoadHandle(string key, out object handle)
    {
        if (_loadingAssets.Remove(key, out handle!)) return true;
        if (_loadedAssets.Remove(key, out handle!)) return true;
        return _loadedScenes.Remove(key, out handle!);
    }

    private void LoadFailed(string key, Exception e, Dictionary<string, object> cache)
    {
        _logService.Error(string.Format(CultureInfo.InvariantCulture, LoadFailedFormat, key, e.Message));
        if (key == null) return;
        // A mismatched type asks for a load that exists: leave it to its callers.
        if (e is InvalidCastException) return;
        cache.Remove(key);
        _loadingAssets.Remove(key);
    }

    private readonly record struct PendingAsset(string Key, AssetHandle Handle, bool IsAutoUnload, string TargetScene);
}
