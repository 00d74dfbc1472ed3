using System.Numerics;
using Fruitfall.Engine.Scenes;

namespace Fruitfall.Framework.Pool;

/// <summary>
/// The idle and handed-out copies of one template, on its own pool object. Idle copies are inactive children of the
/// pool object and are handed out from the end of the list. Made and driven by <see cref="ObjectPoolManager"/>.
/// </summary>
public sealed class ObjectPool : Component
{
    private readonly List<GameObject> _spawnedObjects = new();
    private GameObject? _prefab;
    private List<GameObject> _pooledObjects = new();
    private bool _isDestroying;
    private ObjectPoolManager? _manager;

    /// <summary>The template whose copies this pool holds.</summary>
    public GameObject? Prefab => _prefab;

    /// <summary>The idle copies; the last one is handed out next.</summary>
    public IReadOnlyList<GameObject> PooledObjects => _pooledObjects;

    /// <summary>The copies handed out and not yet given back.</summary>
    public IReadOnlyList<GameObject> SpawnedObjects => _spawnedObjects;

    /// <summary>True once the pool object is being destroyed.</summary>
    public bool IsDestroying => _isDestroying;

    internal void Setup(ObjectPoolManager manager, GameObject prefab, List<GameObject> pooledObjects)
    {
        _manager = manager;
        _prefab = prefab;
        _pooledObjects = pooledObjects;
    }

    /// <summary>
    /// Hands out the last live idle copy (skipping copies destroyed meanwhile), or a new copy when none is left,
    /// placed at a world position and rotation under <paramref name="parent"/> (the pool object when that is gone).
    /// </summary>
    public GameObject Spawn(Transform? parent, Vector2 position, float rotation)
    {
        var prefab = _prefab ?? throw new InvalidOperationException("This pool has no template; pools are made by ObjectPoolManager.CreatePool.");
        GameObject? copy = null;
        while (copy == null && _pooledObjects.Count > 0)
        {
            var last = _pooledObjects[^1];
            _pooledObjects.RemoveAt(_pooledObjects.Count - 1);
            if (!last.IsDestroying) copy = last;
        }
        if (copy != null)
        {
            // The pool object sits at its root's origin, so these local values are the world placement asked for.
            copy.Transform.LocalPosition = position;
            copy.Transform.LocalRotation = rotation;
            copy.Transform.LocalScale = prefab.Transform.LocalScale;
        }
        else
        {
            copy = ObjectPoolManager.CopyInactive(prefab, null);
            copy.Transform.Position = position;
            copy.Transform.Rotation = rotation;
        }
        copy.Transform.SetParent(parent is { IsDestroyed: false } ? parent : Transform, worldPositionStays: true);
        // Woken last, so its OnEnable already sees where it is.
        copy.SetActive(true);
        _spawnedObjects.Add(copy);
        return copy;
    }

    /// <summary>Takes a copy back: inactive, under the pool object unless the pool is being destroyed.</summary>
    public void Recycle(GameObject copy)
    {
        if (copy.IsDestroying)
        {
            _spawnedObjects.Remove(copy);
            return;
        }
        _pooledObjects.Add(copy);
        _spawnedObjects.Remove(copy);
        copy.SetActive(false);
        if (!_isDestroying) copy.Transform.SetParent(Transform, worldPositionStays: true);
    }

    /// <summary>Destroys every idle copy (at the end of the frame) and empties the idle list.</summary>
    public void CleanUpPooled()
    {
        for (var i = 0; i < _pooledObjects.Count; i++) GameObject.Destroy(_pooledObjects[i]);
        _pooledObjects.Clear();
    }

    protected override void OnDestroy()
    {
        _isDestroying = true;
        // Every copy that still exists goes with the pool, and the manager forgets it.
        if (_prefab != null) _manager?.CleanUpAll(_prefab, this);
    }
}
