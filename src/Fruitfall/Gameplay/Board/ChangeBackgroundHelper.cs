using Fruitfall.Engine.Rendering;
using Fruitfall.Framework.Assets;
using Fruitfall.Gameplay.Keys;
using Fruitfall.Gameplay.Settings;
using Fruitfall.PlayerData.Blueprints;
using Fruitfall.PlayerData.Inventory;

namespace Fruitfall.Gameplay.Board;

/// <summary>Puts the picture of the selected background behind the play field.</summary>
public sealed class ChangeBackgroundHelper
{
    /// <summary>Suffix of a background's play-field picture after its image key.</summary>
    public const string GameplaySuffix = "_gp";

    private readonly IGameAssets _gameAssets;
    private readonly PaviskInventoryDataController _inventory;
    private readonly PaviskItemBlueprint _itemBlueprint;
    private readonly GamePlayView _gamePlayView;

    public ChangeBackgroundHelper(IGameAssets gameAssets, PaviskInventoryDataController inventory, PaviskItemBlueprint itemBlueprint, GamePlayView gamePlayView)
    {
        _gameAssets = gameAssets ?? throw new ArgumentNullException(nameof(gameAssets));
        _inventory = inventory ?? throw new ArgumentNullException(nameof(inventory));
        _itemBlueprint = itemBlueprint ?? throw new ArgumentNullException(nameof(itemBlueprint));
        _gamePlayView = gamePlayView ?? throw new ArgumentNullException(nameof(gamePlayView));
    }

    /// <summary>Loads the selected background's play-field picture (the default one before any choice) and shows it.</summary>
    public void InitCurrentBackground()
    {
        var id = _inventory.GetCurrentItemSelected(ItemCategory.ItemBackground) ?? RemoteConfigHelper.DefaultBackgroundId;
        var key = _itemBlueprint.GetDataById(id).ImageAddress + GameplaySuffix;
        _gamePlayView.BackgroundGameplay.Sprite = _gameAssets.ForceLoadAsset<Sprite>(key);
    }
}
