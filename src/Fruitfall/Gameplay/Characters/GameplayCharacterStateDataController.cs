using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Tasks;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Signals;
using Fruitfall.Framework.UserData;
using Fruitfall.Gameplay.Keys;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.PlayerData.Records;
using Fruitfall.PlayerData.Session;
using Fruitfall.Tables.Game;
using Fruitfall.Tables.Loading;

namespace Fruitfall.Gameplay.Characters;

/// <summary>
/// Character levels and shard prices: what the collection asks before unlocking or upgrading, and the unlocking and
/// upgrading themselves. An id missing from the character table fails with the table's error.
/// </summary>
public sealed class GameplayCharacterStateDataController : IPaviskControllerData, IInitializable, IDisposable
{
    /// <summary>No character rises above this level, whatever its table lists.</summary>
    public const int HighestLevel = 5;

    private readonly SignalBus _signalBus;
    private readonly GamePlayCharacterStateData _data;
    private readonly CharacterBlueprint _characterBlueprint;
    private readonly PaviskInventoryDataController _inventory;
    private readonly PaviskGameSessionDataController _gameSession;
    private readonly UserDataManager _userDataManager;
    private readonly GameHost _host;
    private readonly Action _onTablesLoaded;
    private readonly Action _onUserDataLoaded;

    public GameplayCharacterStateDataController(SignalBus signalBus, GamePlayCharacterStateData data, CharacterBlueprint characterBlueprint,
        PaviskInventoryDataController inventory, PaviskGameSessionDataController gameSession, UserDataManager userDataManager, GameHost host)
    {
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        _data = data ?? throw new ArgumentNullException(nameof(data));
        _characterBlueprint = characterBlueprint ?? throw new ArgumentNullException(nameof(characterBlueprint));
        _inventory = inventory ?? throw new ArgumentNullException(nameof(inventory));
        _gameSession = gameSession ?? throw new ArgumentNullException(nameof(gameSession));
        _userDataManager = userDataManager ?? throw new ArgumentNullException(nameof(userDataManager));
        _host = host ?? throw new ArgumentNullException(nameof(host));
        _onTablesLoaded = OnTablesLoaded;
        _onUserDataLoaded = OnUserDataLoadedAfterTables;
    }

    /// <summary>The character shown in the collection's character tab (not the one used in runs, which the inventory selects).</summary>
    public string CurrentSelectedCharacterId { get; set; } = "character_monkey";

    public void Initialize() => _signalBus.Subscribe<LoadBlueprintDataSucceedSignal>(_onTablesLoaded);

    public void Dispose()
    {
        _signalBus.TryUnsubscribe<LoadBlueprintDataSucceedSignal>(_onTablesLoaded);
        _signalBus.TryUnsubscribe<UserDataLoadedSignal>(_onUserDataLoaded);
    }

    /// <summary>The character's entry, created at level 1 (and stored from then on) when missing.</summary>
    public GamePlayCharacterStateData.CharacterData GetCharacterData(string characterId)
    {
        ArgumentNullException.ThrowIfNull(characterId);
        if (!_data.IdToCharacterData.TryGetValue(characterId, out var entry))
        {
            entry = new GamePlayCharacterStateData.CharacterData();
            _data.IdToCharacterData.Add(characterId, entry);
        }
        return entry;
    }

    /// <summary>The entry of the character chosen for runs, or null when none is chosen.</summary>
    public GamePlayCharacterStateData.CharacterData? GetSelectedCharacterData()
    {
        var selected = _inventory.GetCurrentItemSelected(ItemCategory.ItemCharacter);
        return selected == null ? null : GetCharacterData(selected);
    }

    /// <summary>The level row of the level clamped to the character's levels.</summary>
    /// <exception cref="KeyNotFoundException">The character's level rows are not keyed 1 to their count.</exception>
    public CharacterLevelRecord GetCharacterLevelData(string characterId, int level)
    {
        var levels = _characterBlueprint.GetDataById(characterId).LevelData;
        return levels[Math.Clamp(level, 1, Math.Max(1, levels.Count))];
    }

    public CharacterLevelRecord GetCharacterLevelData(string characterId) => GetCharacterLevelData(characterId, GetCharacterData(characterId).Level);

    /// <summary>The row of the next level; at the last level, the last row.</summary>
    public CharacterLevelRecord GetNextLevelCharacterLevelData(string characterId) => GetCharacterLevelData(characterId, GetCharacterData(characterId).Level + 1);

    public int GetCharacterCollectedShard(string characterId) => _inventory.GetCurrencyValue(_characterBlueprint.GetDataById(characterId).ShardCurrencyId);

    public int GetCharacterRequiredShardToUnlock(string characterId) => GetCharacterLevelData(characterId, 1).RequiredShard;

    public int GetCharacterRequiredShardToUpgrade(string characterId) => GetNextLevelCharacterLevelData(characterId).RequiredShard;

    /// <summary>The character's last level is the smaller of <see cref="HighestLevel"/> and its table's level count.</summary>
    public int GetMaxLevel(string characterId) => Math.Min(HighestLevel, _characterBlueprint.GetDataById(characterId).LevelData.Count);

    public bool IsCharacterReachMaxLevel(string characterId) => GetCharacterData(characterId).Level >= GetMaxLevel(characterId);

    /// <summary>False for an owned character; otherwise whether the shards pay for the row of its stored level.</summary>
    public bool CheckUnlockCharacterByShard(string characterId)
    {
        if (_inventory.GetItemData(characterId).CurrentStatus == PaviskItemData.Status.Owned) return false;
        return GetCharacterCollectedShard(characterId) >= GetCharacterLevelData(characterId).RequiredShard;
    }

    /// <summary>False at the last level; otherwise whether the shards pay for the next level.</summary>
    public bool CheckCanUpgradeCharacter(string characterId) =>
        !IsCharacterReachMaxLevel(characterId) && GetCharacterCollectedShard(characterId) >= GetCharacterRequiredShardToUpgrade(characterId);

    /// <summary>The first launch of the app is running.</summary>
    public bool IsFirstOpenGame() => _gameSession.OpenTime == 1;

    /// <summary>Spends the level-1 price; on success the character is owned at level 1. False (nothing changed) without enough shards.</summary>
    public async Task<bool> UnlockCharacterByShard(string characterId)
    {
        if (!await Spend(characterId, GetCharacterRequiredShardToUnlock(characterId))) return false;
        GetCharacterData(characterId).Level = 1;
        _inventory.UpdateStatusItemData(characterId, PaviskItemData.Status.Owned);
        return true;
    }

    /// <summary>
    /// Spends the next level's price and raises the level. At the last level it spends nothing and ends false: the
    /// clamped price would be paid for a level that does not exist.
    /// </summary>
    public async Task<bool> UpgradeCharacterByShard(string characterId)
    {
        if (IsCharacterReachMaxLevel(characterId)) return false;
        if (!await Spend(characterId, GetCharacterRequiredShardToUpgrade(characterId))) return false;
        GetCharacterData(characterId).Level++;
        _inventory.UpdateStatusItemData(characterId, PaviskItemData.Status.Owned);
        return true;
    }

    /// <summary>Gives the character its unlock price in shards (the tutorial's gift), without waiting for the animation.</summary>
    public void ForceAddShardCharacter(string characterId)
    {
        var character = _characterBlueprint.GetDataById(characterId);
        _inventory.AddCurrency(character.LevelData[1].RequiredShard, character.ShardCurrencyId, null, null, 6, 10, 1.0f, 0.3f).Forget();
    }

    private Task<bool> Spend(string characterId, int shards) =>
        _inventory.AddCurrency(-shards, _characterBlueprint.GetDataById(characterId).ShardCurrencyId, null, null, 6, 10, 1.0f, 0.3f);

    private void OnTablesLoaded() => SyncAfterInventory().Forget();

    // The owned characters come from the inventory's own sync with the tables, which handles the same signal, maybe
    // after this controller: waiting a frame lets it finish. The tables and the records load side by side, and the
    // launch count that decides whether this is the first launch is raised when the records are announced, so the
    // sync also waits for that announcement.
    private async Task SyncAfterInventory()
    {
        await _host.Tasks.NextFrame();
        if (_userDataManager.IsUserDataLoaded)
        {
            SyncOwnedCharacters();
            return;
        }
        _signalBus.TryUnsubscribe<UserDataLoadedSignal>(_onUserDataLoaded);
        _signalBus.Subscribe<UserDataLoadedSignal>(_onUserDataLoaded);
    }

    private void OnUserDataLoadedAfterTables()
    {
        _signalBus.TryUnsubscribe<UserDataLoadedSignal>(_onUserDataLoaded);
        SyncOwnedCharacters();
    }

    // Characters owned from the first launch on get their level entry.
    private void SyncOwnedCharacters()
    {
        if (!IsFirstOpenGame()) return;
        foreach (var item in _inventory.GetAllItems(ItemCategory.ItemCharacter, PaviskItemData.UnlockType.All, null, PaviskItemData.Status.Owned))
        {
            if (!_data.IdToCharacterData.ContainsKey(item.Id)) _data.IdToCharacterData.Add(item.Id, new GamePlayCharacterStateData.CharacterData());
        }
    }
}
