namespace Fruitfall.PlayerData.Signals;

/// <summary>A level started.</summary>
public sealed class LevelStartedSignal
{
    public int Level;
}
