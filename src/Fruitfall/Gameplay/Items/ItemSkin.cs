using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Framework.Assets;
using Fruitfall.Gameplay.Keys;
using Fruitfall.Gameplay.Settings;
using Fruitfall.PlayerData.Inventory;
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
    private readonly PaviskInventoryDataController _inventory;
    private readonly Dictionary<string, GameObject> _prefabs = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite?> _sprites = new(StringComparer.Ordinal);

    public ItemSkin(MergeItemSkinListBlueprint skins, IGameAssets gameAssets, PaviskInventoryDataController inventory)
    {
        _skins = skins ?? throw new ArgumentNullException(nameof(skins));
        _gameAssets = gameAssets ?? throw new ArgumentNullException(nameof(gameAssets));
        _inventory = inventory ?? throw new ArgumentNullException(nameof(inventory));
    }

    /// <summary>The inventory's selected item of category "Item"; the shipped default before one is chosen.</summary>
    public string SelectedSkin => _inventory.GetCurrentItemSelected(ItemCategory.ItemSkin) ?? RemoteConfigHelper.DefaultItemId;

    /// <summary>The selected skin's table row.</summary>
    public MergeItemSkinRecord Record => _skins.GetDataById(SelectedSkin);

    /// <summary>The object template of an item in the selected skin, built once per key.</summary>
    /// <exception cref="InvalidOperationException">The skin has no template for the item.</exception>
    public GameObject GetItemPrefab(int itemId)
    {
        return GetPrefab(_skins.GetAddressablePrefabName(SelectedSkin, itemId));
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
    public Sprite? GetItemIconSprite(int itemId) => GetSprite(_skins.GetAddressableIconName(SelectedSkin, itemId));

    /// <summary>A sprite by key, loaded once; the asset loader's fallback when the key has none.</summary>
    public Sprite? GetSprite(string key)
    {
        if (_sprites.TryGetValue(key, out var sprite)) return sprite;
        sprite = _gameAssets.ForceLoadAsset<Sprite>(key, isAutoUnload: false);
        _sprites[key] = sprite;
        return sprite;
    }
}
