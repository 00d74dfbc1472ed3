namespace Fruitfall.PlayerData.Signals;

/// <summary>A level ended, won or lost, after the given seconds.</summary>
public sealed class LevelEndedSignal
{
    public int Level;

    public bool IsWin;

    /// <summary>Seconds played.</summary>
    public int Time;

    public Dictionary<string, int>? CurrentIdToValue;
}
