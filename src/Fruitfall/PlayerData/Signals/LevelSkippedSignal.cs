namespace Fruitfall.PlayerData.Signals;

/// <summary>A level was skipped.</summary>
public sealed class LevelSkippedSignal
{
    public int Level;

    /// <summary>Seconds played.</summary>
    public int Time;
}
