namespace Fruitfall.PlayerData.Signals;

/// <summary>The developer tools moved the player to another level.</summary>
public sealed class ChangeLevelCreativeSignal
{
    public ChangeLevelCreativeSignal(int level)
    {
        Level = level;
    }

    public int Level { get; }
}
