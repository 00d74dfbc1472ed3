namespace Fruitfall.Tables.Game;

/// <summary>One level of the level mode.</summary>
public class LevelConfigRecord
{
    public int Level;

    /// <summary>The score that completes the level.</summary>
    public int ScoreToPass;

    public string AddressableMedal = "";
}
