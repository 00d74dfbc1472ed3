/*
 * Holds one level's results as plain unchecked values; PaviskLevelDataController creates the entry
 * on first request and changes it in place.
 */
namespace Fruitfall.PlayerData.Level;

/// <summary>The player's results on one level.</summary>
public class LevelData
{
    public LevelData(int level, Status levelStatus, int loseCount = 0, int winCount = 0, int starCount = 0)
    {
        Level = level;
        LevelStatus = levelStatus;
        LoseCount = loseCount;
        WinCount = winCount;
        StarCount = starCount;
    }

    public enum Status
    {
        Locked = 0,
        Passed = 1,
        /// <summary>
        /// MaxLevel counts Passed alone: with 5 passed and 7 skipped it stays 5.
        /// </summary>
        Skipped = 2,
    }

    public int Level { get; set; }

    public Status LevelStatus { get; set; }

    public int StarCount { get; set; }

    public int LoseCount { get; set; }

    public int WinCount { get; set; }
}
