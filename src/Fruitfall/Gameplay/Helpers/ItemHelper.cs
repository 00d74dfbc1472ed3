using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.Time;
using Fruitfall.Framework.Assets;
using Fruitfall.Framework.Extension;
using Fruitfall.Gameplay.Keys;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.Tables.Game;

namespace Fruitfall.Gameplay.Helpers;

/// <summary>A merge item's template, icon and emoji faces, in the skin the player has selected.</summary>
public sealed class ItemHelper
{
    private readonly MergeItemSkinListBlueprint _skins;
    private readonly EmojiListBlueprint _emojis;
    private readonly PaviskInventoryDataController _inventory;
    private readonly IGameAssets _gameAssets;
    private readonly IRandomSource _random;

    public ItemHelper(MergeItemSkinListBlueprint skins, EmojiListBlueprint emojis, PaviskInventoryDataController inventory, IGameAssets gameAssets, GameHost host)
    {
        _skins = skins ?? throw new ArgumentNullException(nameof(skins));
        _emojis = emojis ?? throw new ArgumentNullException(nameof(emojis));
        _inventory = inventory ?? throw new ArgumentNullException(nameof(inventory));
        _gameAssets = gameAssets ?? throw new ArgumentNullException(nameof(gameAssets));
        _random = (host ?? throw new ArgumentNullException(nameof(host))).Random;
    }

    /// <summary>The item's object template in the selected skin; null (logged by the loader) when it cannot be loaded.</summary>
    public Template? GetItemPrefab(int itemId) => _gameAssets.ForceLoadAsset<Template>(_skins.GetAddressablePrefabName(SelectedSkin, itemId));

    /// <summary>The item's icon in the selected skin; null (logged by the loader) when it cannot be loaded.</summary>
    public Sprite? GetItemIconSprite(int itemId) => _gameAssets.ForceLoadAsset<Sprite>(_skins.GetAddressableIconName(SelectedSkin, itemId));

    /// <summary>A random face of the kind; null when the kind lists none or its picture cannot be loaded.</summary>
    public Sprite? GetRandomEmoji(EmojiType emojiType)
    {
        var names = _emojis.GetAddressableNameListByType(emojiType);
        return names.Count == 0 ? null : _gameAssets.ForceLoadAsset<Sprite>(names.RandomElement(_random));
    }

    /// <exception cref="InvalidOperationException">No skin is selected.</exception>
    private string SelectedSkin => _inventory.GetCurrentItemSelected(ItemCategory.ItemSkin)
        ?? throw new InvalidOperationException("No merge-item skin is selected: the default skin is selected once the gameplay settings are read.");
}
