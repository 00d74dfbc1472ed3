using System.Numerics;
using Fruitfall.Engine.Scenes;

namespace Fruitfall.Framework.Pool;

/// <summary>The pool operations as calls on objects and components, through <see cref="ObjectPoolManager.Instance"/>.</summary>
public static class ObjectPoolExtensions
{
    public static ObjectPool? CreatePool(this GameObject prefab, int initialPoolSize, Transform? root = null) =>
        Manager.CreatePool(prefab, initialPoolSize, root);

    public static GameObject? Spawn(this GameObject prefab, Transform? parent, Vector2 position, float rotation) =>
        Manager.Spawn(prefab, parent, position, rotation);

    public static GameObject? Spawn(this GameObject prefab, Transform? parent) => Manager.Spawn(prefab, parent, Vector2.Zero, 0f);

    public static GameObject? Spawn(this GameObject prefab) => Manager.Spawn(prefab, null, Vector2.Zero, 0f);

    public static void Recycle(this GameObject copy) => Manager.Recycle(copy, null);

    public static void Recycle(this Component copy) => Manager.Recycle(copy);

    public static void CleaUpAll(this GameObject prefab) => Manager.CleanUpAll(prefab);

    private static ObjectPoolManager Manager => ObjectPoolManager.Instance
        ?? throw new InvalidOperationException("No ObjectPoolManager exists yet: it is made when the project scope is built.");
}
