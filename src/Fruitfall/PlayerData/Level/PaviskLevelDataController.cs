using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.Framework.UserData;
using Fruitfall.PlayerData.Blueprints;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.PlayerData.Records;
using Fruitfall.PlayerData.Signals;

namespace Fruitfall.PlayerData.Level;

/// <summary>Reads and changes the level record; a selected or lost level starts a save of all records.</summary>
public class PaviskLevelDataController : IPaviskControllerData
{
    private readonly PaviskLevelBlueprint _levelBlueprint;
    private readonly PaviskUserLevelData _levelData;
    private readonly PaviskInventoryDataController _inventoryDataController;
    private readonly SignalBus _signalBus;
    private readonly IHandleUserDataServices _handleUserDataServices;
    private readonly ILogService _logService;

    public PaviskLevelDataController(PaviskLevelBlueprint levelBlueprint, PaviskUserLevelData levelData, PaviskInventoryDataController inventoryDataController,
        SignalBus signalBus, IHandleUserDataServices handleUserDataServices, ILogService logService)
    {
        _logService = logService ?? throw new ArgumentNullException(nameof(logService));
        _levelBlueprint = levelBlueprint ?? throw new ArgumentNullException(nameof(levelBlueprint));
        _levelData = levelData ?? throw new ArgumentNullException(nameof(levelData));
        _inventoryDataController = inventoryDataController ?? throw new ArgumentNullException(nameof(inventoryDataController));
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        _handleUserDataServices = handleUserDataServices ?? throw new ArgumentNullException(nameof(handleUserDataServices));
    }

    /// <summary>The current level's number (its entry is created when missing).</summary>
    public int CurrentLevel => GetLevelData(_levelData.CurrentLevel).Level;

    /// <summary>The sum of the losses of every level.</summary>
    public int TotalLose
    {
        get
        {
            var total = 0;
            foreach (var level in _levelData.LevelToLevelData.Values) total += level.LoseCount;
            return total;
        }
    }

    /// <summary>The highest passed level; 0 when none is.</summary>
    public int MaxLevel
    {
        get
        {
            var max = 0;
            foreach (var level in _levelData.LevelToLevelData.Values)
                if (level.LevelStatus == LevelData.Status.Passed && level.Level > max) max = level.Level;
            return max;
        }
    }

    public PaviskItemData.UnlockType UnlockedFeature => _levelData.UnlockedFeature;

    /// <summary>The entry of a level, created locked with no results when missing.</summary>
    public LevelData GetLevelData(int level)
    {
        var levels = _levelData.LevelToLevelData;
        if (!levels.TryGetValue(level, out var data)) levels[level] = data = new LevelData(level, LevelData.Status.Locked);
        return data;
    }

    public LevelData GetCurrentLevelData() => GetLevelData(_levelData.CurrentLevel);

    /// <summary>Makes a level current and starts a save of all records.</summary>
    public void SelectLevel(int level)
    {
        _levelData.CurrentLevel = level;
        SaveAllInBackground();
    }

    /// <summary>
    /// Reports a lost attempt of the current level: <see cref="LevelEndedSignal"/> first (its listeners still see the
    /// old count), then the loss counted and a save of all records started.
    /// </summary>
    public void LoseCurrentLevel(int time = 0)
    {
        _signalBus.Fire(new LevelEndedSignal { Level = _levelData.CurrentLevel, IsWin = false, Time = time, CurrentIdToValue = null });
        GetCurrentLevelData().LoseCount++;
        SaveAllInBackground();
    }

    /// <summary>The entries of every level of the level table, in the table's order (missing ones created).</summary>
    public List<LevelData> GetAllLevels()
    {
        var result = new List<LevelData>(_levelBlueprint.Count);
        foreach (var row in _levelBlueprint.Values) result.Add(GetLevelData(row.Level));
        return result;
    }

    public void UnlockFeature(PaviskItemData.UnlockType feature) => _levelData.UnlockedFeature |= feature;

    private void SaveAllInBackground() => _ = SaveAll();

    private async Task SaveAll()
    {
        try
        {
            await _handleUserDataServices.SaveAll();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            // The records stay in memory and the save at pause or quit writes them again.
            _logService.Error("Saving the player data after a level change failed: " + e.Message);
        }
    }
}
