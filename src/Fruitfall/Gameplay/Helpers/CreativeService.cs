/*
 * Grants a fixed set of cheats from Initialize, guarded by a stored integer flag: once it is
 * nonzero, later calls return before touching the inventory, level or play state.
 */
using Fruitfall.Engine.Storage;
using Fruitfall.Engine.Tasks;
using Fruitfall.Framework.DI;
using Fruitfall.Gameplay.Keys;
using Fruitfall.Gameplay.Run;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.PlayerData.Level;

namespace Fruitfall.Gameplay.Helpers;

/// <summary>
/// A developer's shortcut, once per device: plenty of coins, tickets and rainbow shards, a high level and the speed
/// mode. The game never registers it.
/// </summary>
public sealed class CreativeService : IInitializable
{
    public const string IsCheatedKey = "IsCheated";
    public const int CheatAmount = 99_999;
    public const int CheatLevel = 99;

    private readonly PaviskInventoryDataController _inventory;
    private readonly PaviskLevelDataController _levelData;
    private readonly GamePlayStateDataController _gamePlayState;
    private readonly KeyValueStore _settings;

    public CreativeService(PaviskInventoryDataController inventory, PaviskLevelDataController levelData, GamePlayStateDataController gamePlayState, KeyValueStore settings)
    {
        _inventory = inventory ?? throw new ArgumentNullException(nameof(inventory));
        _levelData = levelData ?? throw new ArgumentNullException(nameof(levelData));
        _gamePlayState = gamePlayState ?? throw new ArgumentNullException(nameof(gamePlayState));
        _settings = settings ?? throw new ArgumentNullException(nameof(settings));
    }

    public void Initialize()
    {
        if (_settings.GetInt(IsCheatedKey) != 0) return;
        // Set before the grants, so a second call adds nothing even while the first one's
        // additions are still running, and a grant that fails is not retried.
        _settings.SetInt(IsCheatedKey, 1);
        // The three additions are started without being awaited, so Initialize can return before
        // they have finished.
        foreach (var currency in (string[])[PaviskInventoryDataController.DefaultSoftCurrencyID, Currency.AdsTicket, "shard_RainbowMove"])
            _inventory.AddCurrency(CheatAmount, currency, null, null, 6, 10, 1.0f, 0.3f).Forget();
        // Passed without a check against the level table; LevelHelper caps what it reads, so with
        // 50 rows a current level of 99 reads as 49.
        _levelData.SelectLevel(CheatLevel);
        _gamePlayState.CheatSpeedMode();
    }
}
