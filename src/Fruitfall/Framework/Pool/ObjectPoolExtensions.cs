using System.Numerics;
using Fruitfall.Engine.Scenes;

namespace Fruitfall.Framework.Pool;

/// <summary>
/// The pool operations as calls on objects and components, through the manager of the object's own host (of the
/// current host, <see cref="ObjectPoolManager.Instance"/>, for a detached template).
/// </summary>
public static class ObjectPoolExtensions
{
    public static ObjectPool? CreatePool(this GameObject prefab, int initialPoolSize, Transform? root = null) =>
        ManagerOf(prefab).CreatePool(prefab, initialPoolSize, root);

    public static GameObject? Spawn(this GameObject prefab, Transform? parent, Vector2 position, float rotation) =>
        ManagerOf(prefab).Spawn(prefab, parent, position, rotation);

    public static GameObject? Spawn(this GameObject prefab, Transform? parent) => ManagerOf(prefab).Spawn(prefab, parent, Vector2.Zero, 0f);

    public static GameObject? Spawn(this GameObject prefab) => ManagerOf(prefab).Spawn(prefab, null, Vector2.Zero, 0f);

    public static void Recycle(this GameObject copy) => ManagerOf(copy).Recycle(copy, null);

    public static void Recycle(this Component copy) => ManagerOf(copy.GameObject).Recycle(copy);

    public static void CleaUpAll(this GameObject prefab) => ManagerOf(prefab).CleanUpAll(prefab);

    private static ObjectPoolManager ManagerOf(GameObject target) =>
        (target?.Scene is { } scene ? ObjectPoolManager.Of(scene.Manager.Host) : ObjectPoolManager.Instance)
        ?? throw new InvalidOperationException("No ObjectPoolManager exists yet: it is made when the project scope is built.");
}
