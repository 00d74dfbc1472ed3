using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Framework.Assets;
using Fruitfall.Gameplay.Run;
using Fruitfall.Tables.Game;

namespace Fruitfall.Gameplay.Items;

/// <summary>
/// The assets of the selected merge-item skin: an item's object template, its merge effect, its collision sounds, and
/// the face sprites. Loads wait on the spot and are kept, so a face change or a respawn costs a lookup.
/// </summary>
public sealed class ItemSkin
{
    private readonly MergeItemSkinListBlueprint _skins;
    private readonly IGameAssets _gameAssets;
    private readonly RunLoadout _loadout;
    private readonly Dictionary<string, GameObject> _prefabs = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite?> _sprites = new(StringComparer.Ordinal);

    public ItemSkin(MergeItemSkinListBlueprint skins, IGameAssets gameAssets, RunLoadout loadout)
    {
        _skins = skins ?? throw new ArgumentNullException(nameof(skins));
        _gameAssets = gameAssets ?? throw new ArgumentNullException(nameof(gameAssets));
        _loadout = loadout ?? throw new ArgumentNullException(nameof(loadout));
    }

    /// <summary>The selected skin's table row.</summary>
    public MergeItemSkinRecord Record => _skins.GetDataById(_loadout.ItemSkinId);

    /// <summary>The object template of an item in the selected skin, built once per key.</summary>
    /// <exception cref="InvalidOperationException">The skin has no template for the item.</exception>
    public GameObject GetItemPrefab(int itemId)
    {
        return GetPrefab(_skins.GetAddressablePrefabName(_loadout.ItemSkinId, itemId));
    }

    /// <summary>The template object of a key, built once, so every copy of it comes from one pool.</summary>
    /// <exception cref="InvalidOperationException">The asset catalogue has no template of that key.</exception>
    public GameObject GetPrefab(string key)
    {
        if (_prefabs.TryGetValue(key, out var prefab)) return prefab;
        var template = _gameAssets.ForceLoadAsset<Template>(key, isAutoUnload: false)
            ?? throw new InvalidOperationException("No object template \"" + key + "\" in the asset catalogue.");
        prefab = template.Build();
        _prefabs[key] = prefab;
        return prefab;
    }

    /// <summary>The icon of an item in the selected skin.</summary>
    public Sprite? GetItemIconSprite(int itemId) => GetSprite(_skins.GetAddressableIconName(_loadout.ItemSkinId, itemId));

    /// <summary>A sprite by key, loaded once; the asset loader's fallback when the key has none.</summary>
    public Sprite? GetSprite(string key)
    {
        if (_sprites.TryGetValue(key, out var sprite)) return sprite;
        sprite = _gameAssets.ForceLoadAsset<Sprite>(key, isAutoUnload: false);
        _sprites[key] = sprite;
        return sprite;
    }
}
