namespace Fruitfall.PlayerData.Tutorial;

/// <summary>A place for the game's tutorial helpers; registered with the tutorial and empty so far.</summary>
public class PaviskFTUEHelper
{
    /// <summary>A place for shared condition helpers; empty so far.</summary>
    public class FTUECondition
    {
    }
}
