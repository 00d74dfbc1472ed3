using Fruitfall.Engine.Tasks;
using Fruitfall.Framework.DI;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.PlayerData.Records;
using Fruitfall.Tables.Game;

namespace Fruitfall.Gameplay.Boosters;

/// <summary>
/// Booster levels, shard prices and slots. A booster id missing from the booster table fails with the table's error
/// wherever a row is read.
/// </summary>
public sealed class GameplayBoosterStateDataController : IPaviskControllerData, IInitializable
{
    private readonly GameplayBoosterStateData _data;
    private readonly PaviskInventoryDataController _inventory;
    private readonly BoosterBlueprint _boosterBlueprint;

    public GameplayBoosterStateDataController(GameplayBoosterStateData data, PaviskInventoryDataController inventory, BoosterBlueprint boosterBlueprint)
    {
        _data = data ?? throw new ArgumentNullException(nameof(data));
        _inventory = inventory ?? throw new ArgumentNullException(nameof(inventory));
        _boosterBlueprint = boosterBlueprint ?? throw new ArgumentNullException(nameof(boosterBlueprint));
    }

    /// <summary>The booster ids in the slots, first to third.</summary>
    public List<string> GetAllUsedBooster => [.. _data.BoosterSlotToCurrentBoosterId.Values];

    public Dictionary<string, GameplayBoosterStateData.BoosterStateData> IdToBoosterData => _data.IdToBoosterData;

    public void Initialize()
    {
    }

    /// <summary>Puts a booster in a slot, replacing what was there (one booster may fill two slots).</summary>
    public void UpdateBoosterAtSlot(BoosterSlot slot, string boosterId)
    {
        ArgumentNullException.ThrowIfNull(boosterId);
        _data.BoosterSlotToCurrentBoosterId[slot] = boosterId;
    }

    public string GetBoosterAtSlot(BoosterSlot slot) => _data.BoosterSlotToCurrentBoosterId[slot];

    /// <summary>The booster's entry, created at level 1 (and stored from then on) when missing.</summary>
    public GameplayBoosterStateData.BoosterStateData GetBoosterData(string boosterId)
    {
        ArgumentNullException.ThrowIfNull(boosterId);
        if (!_data.IdToBoosterData.TryGetValue(boosterId, out var entry))
        {
            entry = new GameplayBoosterStateData.BoosterStateData();
            _data.IdToBoosterData.Add(boosterId, entry);
        }
        return entry;
    }

    /// <summary>The level row of the level clamped to the booster's levels.</summary>
    /// <exception cref="KeyNotFoundException">The booster's level rows are not keyed 1 to their count.</exception>
    public BoosterLevelRecord GetBoosterLevelData(string boosterId, int level)
    {
        var levels = _boosterBlueprint.GetDataById(boosterId).LevelData;
        return levels[Math.Clamp(level, 1, Math.Max(1, levels.Count))];
    }

    public BoosterLevelRecord GetBoosterLevelData(string boosterId) => GetBoosterLevelData(boosterId, GetBoosterData(boosterId).Level);

    /// <summary>The row of the next level; at the last level, the last row.</summary>
    public BoosterLevelRecord GetNextLevelBoosterLevelData(string boosterId) => GetBoosterLevelData(boosterId, GetBoosterData(boosterId).Level + 1);

    public bool IsBoosterReachMaxLevel(string boosterId) => GetBoosterData(boosterId).Level >= _boosterBlueprint.GetDataById(boosterId).LevelData.Count;

    public int GetBoosterCollectedShard(string boosterId) => _inventory.GetCurrencyValue(_boosterBlueprint.GetDataById(boosterId).ShardCurrencyId);

    public int GetBoosterRequireShardToUpgrade(string boosterId) => GetNextLevelBoosterLevelData(boosterId).RequiredShard;

    public int GetBoosterRequiredShardToUnlock(string boosterId) => GetBoosterLevelData(boosterId, 1).RequiredShard;

    /// <summary>False for an owned booster; otherwise whether the shards pay for the row of its stored level.</summary>
    public bool CheckCanUnlockBoosterByShard(string boosterId)
    {
        if (_inventory.GetItemData(boosterId).CurrentStatus == PaviskItemData.Status.Owned) return false;
        return GetBoosterCollectedShard(boosterId) >= GetBoosterLevelData(boosterId).RequiredShard;
    }

    /// <summary>False at the last level; otherwise whether the shards pay for the next level.</summary>
    public bool CheckCanUpgradeBooster(string boosterId) =>
        !IsBoosterReachMaxLevel(boosterId) && GetBoosterCollectedShard(boosterId) >= GetBoosterRequireShardToUpgrade(boosterId);

    /// <summary>Spends the level-1 price; on success the booster is owned at level 1. False (nothing changed) without enough shards.</summary>
    public async Task<bool> UnlockBoosterByShard(string boosterId)
    {
        var price = GetBoosterRequiredShardToUnlock(boosterId);
        if (!await Spend(boosterId, price)) return false;
        GetBoosterData(boosterId).Level = 1;
        _inventory.UpdateStatusItemData(boosterId, PaviskItemData.Status.Owned);
        return true;
    }

    /// <summary>
    /// Spends the next level's price and raises the level. At the last level it spends nothing and ends false: the
    /// clamped price would be paid for a level that does not exist.
    /// </summary>
    public async Task<bool> UpgradeBoosterByShard(string boosterId)
    {
        if (IsBoosterReachMaxLevel(boosterId)) return false;
        if (!await Spend(boosterId, GetBoosterRequireShardToUpgrade(boosterId))) return false;
        GetBoosterData(boosterId).Level++;
        return true;
    }

    /// <summary>Gives the booster its unlock price in shards (the tutorial's gift), without waiting for the animation.</summary>
    public void ForceAddShardBooster(string boosterId)
    {
        var booster = _boosterBlueprint.GetDataById(boosterId);
        _inventory.AddCurrency(booster.LevelData[1].RequiredShard, booster.ShardCurrencyId).Forget();
    }

    private Task<bool> Spend(string boosterId, int shards) =>
        _inventory.AddCurrency(-shards, _boosterBlueprint.GetDataById(boosterId).ShardCurrencyId, null, null, 6, 10, 1.0f, 0.3f);
}
