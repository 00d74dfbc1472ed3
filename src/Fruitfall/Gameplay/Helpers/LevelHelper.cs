using Fruitfall.PlayerData.Level;
using Fruitfall.Tables.Game;

namespace Fruitfall.Gameplay.Helpers;

/// <summary>The player's level, bounded by the level table.</summary>
public sealed class LevelHelper
{
    private readonly LevelConfigBlueprint _levelConfig;
    private readonly PaviskLevelDataController _levelData;

    public LevelHelper(LevelConfigBlueprint levelConfig, PaviskLevelDataController levelData)
    {
        _levelConfig = levelConfig ?? throw new ArgumentNullException(nameof(levelConfig));
        _levelData = levelData ?? throw new ArgumentNullException(nameof(levelData));
    }

    /// <summary>The template's current level, at most the number of level rows − 1.</summary>
    public int CurrentLevel => Math.Min(_levelData.CurrentLevel, _levelConfig.Count - 1);
}
