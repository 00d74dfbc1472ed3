using System.Numerics;
using Fruitfall.Engine.Scenes;

namespace Fruitfall.Framework.Assets;

/// <summary>
/// Loads the game's assets and scenes by key through the asset catalogue. A key is loaded once and its load is shared
/// by every caller until somebody releases the key; a failed load is not kept, so the next request tries again.
/// Main thread only.
/// </summary>
public interface IGameAssets
{
    /// <summary>Loads the scene of a key (single mode replaces the open scenes); null when it cannot start (logged).</summary>
    SceneLoadOperation? LoadSceneAsync(string key, LoadSceneMode loadMode = LoadSceneMode.Single, bool activeOnLoad = true);

    /// <summary>
    /// Starts or joins the load of an asset. With <paramref name="isAutoUnload"/> the key is filed under
    /// <paramref name="targetScene"/>, or under the scene active when the load completes when that is empty.
    /// </summary>
    GameAssetHandle<T> LoadAssetAsync<T>(string key, bool isAutoUnload = true, string targetScene = "") where T : class;

    /// <summary>Loads an asset now (finishing a load in flight rather than starting another); null when it cannot be had.</summary>
    T? ForceLoadAsset<T>(string key, bool isAutoUnload = true) where T : class;

    /// <summary>Frees the key's load for every caller; the next request loads it again.</summary>
    void ReleaseAsset(string key);

    /// <summary>Builds an instance of the key's template at a world position and rotation (degrees) under a parent.</summary>
    Task<GameObject> InstantiateAsync(string key, Vector2 position, float rotation, Transform? parent = null, bool trackHandle = true);
}
