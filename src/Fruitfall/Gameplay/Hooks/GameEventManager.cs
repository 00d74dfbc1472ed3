using Fruitfall.Engine.Tasks;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Signals;
using Fruitfall.Gameplay.Signals;
using Fruitfall.PlayerData;
using Fruitfall.PlayerData.Inventory;

namespace Fruitfall.Gameplay.Hooks;

/// <summary>Turns merges into racing points: each fruit of the fifth level made from two of the fourth scores one.</summary>
public sealed class GameEventManager : IInitializable
{
    /// <summary>The merged item whose making scores a racing point.</summary>
    public const int RacingItemId = 5;

    private readonly SignalBus _signalBus;
    private readonly GameFeaturesSetting _gameFeaturesSetting;
    private readonly PaviskInventoryDataController _inventory;

    public GameEventManager(SignalBus signalBus, GameFeaturesSetting gameFeaturesSetting, PaviskInventoryDataController inventory)
    {
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        _gameFeaturesSetting = gameFeaturesSetting ?? throw new ArgumentNullException(nameof(gameFeaturesSetting));
        _inventory = inventory ?? throw new ArgumentNullException(nameof(inventory));
    }

    public void Initialize() => _signalBus.Subscribe<OnMergedMergeItemSignal>(OnMergeItemMergedHandler);

    private void OnMergeItemMergedHandler(OnMergedMergeItemSignal signal)
    {
        if (signal.ItemId != RacingItemId) return;
        var currency = _gameFeaturesSetting.RacingConfig.RacingCurrency;
        // A game without a racing currency has no race to score in.
        if (string.IsNullOrEmpty(currency)) return;
        _inventory.AddCurrency(1, currency).Forget();
    }
}
