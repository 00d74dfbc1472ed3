using Fruitfall.Engine.Assets;
using Fruitfall.Engine.Rendering;
using Fruitfall.Framework.Assets;

namespace Fruitfall.UI.Utilities;

/// <summary>Loads sprites by asset key, falling back to the "None_Texture" sprite when a key gives none.</summary>
public sealed class LoadImageHelper
{
    private readonly IGameAssets _gameAssets;

    public LoadImageHelper(IGameAssets gameAssets)
    {
        _gameAssets = gameAssets ?? throw new ArgumentNullException(nameof(gameAssets));
    }

    /// <summary>
    /// The sprite of a key (any object, by its text), or "None_Texture" when that load gives none or fails. A failure of
    /// the fallback's own load fails the task.
    /// </summary>
    public async Task<Sprite?> LoadLocalSprite(object key)
    {
        ArgumentNullException.ThrowIfNull(key);
        var name = key.ToString() ?? "";
        Sprite? sprite = null;
        try
        {
            sprite = await _gameAssets.LoadAssetAsync<Sprite>(name, isAutoUnload: true, targetScene: "");
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            // Logged by the asset service; the fallback shows instead.
        }
        if (sprite != null) return sprite;
        return await _gameAssets.LoadAssetAsync<Sprite>(AssetCatalog.NoneTextureKey, isAutoUnload: true, targetScene: "");
    }
}
