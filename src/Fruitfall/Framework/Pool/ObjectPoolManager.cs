using System.Numerics;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Scenes;
using Fruitfall.Framework.Assets;
using Fruitfall.Framework.Extension;

namespace Fruitfall.Framework.Pool;

/// <summary>
/// One pool of inactive copies per template object, so that objects that come and go often are reused rather than
/// made and destroyed. A template is an object handed in directly or a template loaded by key through
/// <see cref="IGameAssets"/>. Spawning from a filled pool allocates nothing. Main thread only.
/// </summary>
public sealed class ObjectPoolManager
{
    /// <summary>The name of the root object under which pools without a root of their own are placed.</summary>
    public const string DefaultRootName = "ObjectPoolManager";

    private readonly IGameAssets _gameAssets;
    private readonly List<GameObject> _tempList = new();
    private readonly Dictionary<GameObject, ObjectPool> _prefabToObjectPool = new();
    private readonly Dictionary<GameObject, ObjectPool> _spawnedObjToObjectPool = new();
    private readonly Dictionary<string, GameObject> _cachedLoadedPrefab = new(StringComparer.Ordinal);
    private readonly Dictionary<GameObject, string> _mapPrefabToKey = new();
    private readonly GameHost _host;
    private GameObject? _defaultRoot;

    public ObjectPoolManager(IGameAssets gameAssets, GameHost host)
    {
        _gameAssets = gameAssets ?? throw new ArgumentNullException(nameof(gameAssets));
        _host = host ?? throw new ArgumentNullException(nameof(host));
        host.SetFeature(this);
    }

    /// <summary>The manager constructed last on the current host (see <see cref="GameHost.Current"/>), for <see cref="ObjectPoolExtensions"/>.</summary>
    public static ObjectPoolManager? Instance => GameHost.Current is { } host ? Of(host) : null;

    /// <summary>The manager constructed last on a host, or null.</summary>
    public static ObjectPoolManager? Of(GameHost host) => host.TryGetFeature<ObjectPoolManager>();

    /// <summary>The pool of a template, or null when it has none.</summary>
    public ObjectPool? PoolOf(GameObject prefab) =>
        prefab != null && _prefabToObjectPool.TryGetValue(prefab, out var pool) ? pool : null;

    /// <summary>The template loaded for a key, or null before its first load.</summary>
    public GameObject? PrefabOf(string prefabName) => _cachedLoadedPrefab.TryGetValue(prefabName, out var prefab) ? prefab : null;

    /// <summary>
    /// The template's pool: the existing one, whatever size is asked, or a new pool object "[Pool] " + the template's
    /// name under <paramref name="root"/> (else the default root) holding <paramref name="initialPoolSize"/> idle copies.
    /// Null for a null template.
    /// </summary>
    public ObjectPool? CreatePool(GameObject? prefab, int initialPoolSize, Transform? root)
    {
        if (prefab == null) return null;
        if (_prefabToObjectPool.TryGetValue(prefab, out var existing))
        {
            if (!existing.IsDestroyed) return existing;
            // A pool object destroyed before it ever woke never told us; start a new one.
            _prefabToObjectPool.Remove(prefab);
        }
        var poolObject = new GameObject("[Pool] " + prefab.Name);
        var pool = poolObject.AddComponent<ObjectPool>();
        poolObject.Transform.SetParent(ChooseRoot(root), worldPositionStays: false);
        _prefabToObjectPool[prefab] = pool;
        var pooled = new List<GameObject>(Math.Max(0, initialPoolSize));
        while (pooled.Count < initialPoolSize) pooled.Add(CopyInactive(prefab, poolObject.Transform));
        pool.Setup(this, prefab, pooled);
        return pool;
    }

    /// <summary>The pool of the template loaded by key; faults when the key cannot be loaded, creating no pool.</summary>
    public async Task<ObjectPool?> CreatePool(string prefabName, int initialPoolSize, Transform? root)
    {
        var prefab = await LoadPrefab(prefabName);
        return CreatePool(prefab, initialPoolSize, root);
    }

    /// <summary>
    /// Hands out a copy of the template at a world position and rotation (degrees) under <paramref name="parent"/>;
    /// a template without a pool gets a new pool of one first. Null for a null template.
    /// </summary>
    public GameObject? Spawn(GameObject? prefab, Transform? parent, Vector2 position, float rotation)
    {
        if (prefab == null) return null;
        var pool = PoolOf(prefab);
        if (pool == null || pool.IsDestroyed) pool = CreatePool(prefab, 1, null)!;
        var copy = pool.Spawn(parent, position, rotation);
        _spawnedObjToObjectPool[copy] = pool;
        return copy;
    }

    public GameObject? Spawn(GameObject? prefab, Transform? parent) => Spawn(prefab, parent, Vector2.Zero, 0f);

    public GameObject? Spawn(GameObject? prefab) => Spawn(prefab, null, Vector2.Zero, 0f);

    /// <summary>Hands out a copy of the component's object at the origin and returns the copy's component.</summary>
    public T? Spawn<T>(T? prefab, Transform? parent) where T : Component
    {
        if (prefab == null) return null;
        var copy = Spawn(prefab.GameObject, parent, Vector2.Zero, 0f)!;
        return copy.GetComponent<T>() ?? throw MissingComponent(copy, typeof(T));
    }

    /// <summary>Hands out a copy of the template loaded by key; continues in the same frame once the key is loaded.</summary>
    public Task<GameObject> Spawn(string prefabName, Transform? parent, Vector2 position, float rotation)
    {
        if (_cachedLoadedPrefab.TryGetValue(prefabName, out var prefab)) return Task.FromResult(Spawn(prefab, parent, position, rotation)!);
        return SpawnLoaded(prefabName, parent, position, rotation);
    }

    public Task<GameObject> Spawn(string prefabName, Transform? parent) => Spawn(prefabName, parent, Vector2.Zero, 0f);

    public Task<GameObject> Spawn(string prefabName, Vector2 position) => Spawn(prefabName, null, position, 0f);

    public Task<GameObject> Spawn(string prefabName) => Spawn(prefabName, null, Vector2.Zero, 0f);

    /// <summary>Hands out a copy of the template loaded by key and returns its component of type T.</summary>
    public async Task<T> Spawn<T>(string prefabName) where T : Component
    {
        var copy = await Spawn(prefabName, null, Vector2.Zero, 0f);
        return copy.GetComponent<T>() ?? throw MissingComponent(copy, typeof(T));
    }

    /// <summary>
    /// Gives a handed-out copy back to its pool and, when <paramref name="parent"/> still exists, puts it there.
    /// Throws for an object that is not handed out (recycled twice, or never spawned here).
    /// </summary>
    public void Recycle(GameObject copy, Transform? parent)
    {
        ArgumentNullException.ThrowIfNull(copy);
        if (!_spawnedObjToObjectPool.TryGetValue(copy, out var pool))
            throw new InvalidOperationException("Can't recycle object " + copy.Path() + ", maybe you already recycled it!");
        pool.Recycle(copy);
        if (parent is { IsDestroyed: false } && !copy.IsDestroying) copy.Transform.SetParent(parent, worldPositionStays: true);
        _spawnedObjToObjectPool.Remove(copy);
    }

    public void Recycle(GameObject copy) => Recycle(copy, null);

    public void Recycle(Component copy)
    {
        ArgumentNullException.ThrowIfNull(copy);
        Recycle(copy.GameObject, null);
    }

    /// <summary>Gives back every handed-out copy of the template.</summary>
    public void RecycleAll(GameObject? prefab)
    {
        var pool = prefab == null ? null : PoolOf(prefab);
        if (pool == null || pool.SpawnedObjects.Count == 0) return;
        _tempList.AddRange(pool.SpawnedObjects);
        try
        {
            for (var i = 0; i < _tempList.Count; i++) Recycle(_tempList[i], null);
        }
        finally
        {
            _tempList.Clear();
        }
    }

    public void RecycleAll(Component? prefab) => RecycleAll(prefab?.GameObject);

    /// <summary>Destroys the template's idle copies.</summary>
    public void CleanUpPooled(GameObject? prefab)
    {
        if (prefab == null) return;
        PoolOf(prefab)?.CleanUpPooled();
    }

    /// <summary>
    /// Gives back and destroys every copy of the template, releases a template loaded by key and forgets its pool;
    /// the pool object itself stays. The next spawn makes a new pool (and loads the key again).
    /// </summary>
    public void CleanUpAll(GameObject? prefab)
    {
        if (prefab != null) CleanUpAll(prefab, null);
    }

    /// <summary>Makes an inactive copy under <paramref name="parent"/> without waking it, when the template allows.</summary>
    internal static GameObject CopyInactive(GameObject prefab, Transform? parent)
    {
        if (prefab.Scene == null && prefab.ActiveSelf)
        {
            // A detached template can be switched off for the copy, so copies are never woken until handed out.
            prefab.SetActive(false);
            try
            {
                return GameObject.Instantiate(prefab, parent);
            }
            finally
            {
                prefab.SetActive(true);
            }
        }
        var copy = GameObject.Instantiate(prefab, parent);
        copy.SetActive(false);
        return copy;
    }

    internal void CleanUpAll(GameObject prefab, ObjectPool? only)
    {
        var pool = PoolOf(prefab);
        if (only != null && pool != only) return;
        RecycleAll(prefab);
        CleanUpPooled(prefab);
        if (_mapPrefabToKey.Remove(prefab, out var key))
        {
            _gameAssets.ReleaseAsset(key);
            _cachedLoadedPrefab.Remove(key);
        }
        _prefabToObjectPool.Remove(prefab);
    }

    private async Task<GameObject> SpawnLoaded(string prefabName, Transform? parent, Vector2 position, float rotation)
    {
        var prefab = await LoadPrefab(prefabName);
        return Spawn(prefab, parent, position, rotation)!;
    }

    private async Task<GameObject> LoadPrefab(string prefabName)
    {
        ArgumentNullException.ThrowIfNull(prefabName);
        if (_cachedLoadedPrefab.TryGetValue(prefabName, out var cached)) return cached;
        // Pools keep their templates until cleaned up, so their keys are not filed for unloading with a scene.
        var template = await _gameAssets.LoadAssetAsync<Template>(prefabName, isAutoUnload: false, targetScene: "");
        if (_cachedLoadedPrefab.TryGetValue(prefabName, out cached)) return cached;
        var prefab = template.Build();
        _cachedLoadedPrefab[prefabName] = prefab;
        _mapPrefabToKey[prefab] = prefabName;
        return prefab;
    }

    private Transform ChooseRoot(Transform? root)
    {
        if (root is { IsDestroyed: false }) return root;
        if (_defaultRoot is { IsDestroying: false }) return _defaultRoot.Transform;
        _defaultRoot = new GameObject(DefaultRootName);
        var scenes = _host.Scenes;
        (scenes.ActiveScene ?? scenes.PersistentScene).Add(_defaultRoot);
        return _defaultRoot.Transform;
    }

    private static InvalidOperationException MissingComponent(GameObject copy, Type type) =>
        new("The copy " + copy.Path() + " has no " + type.Name + " component.");
}
