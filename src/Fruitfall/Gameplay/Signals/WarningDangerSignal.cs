namespace Fruitfall.Gameplay.Signals;

/// <summary>The danger warning switched on or off.</summary>
public sealed class WarningDangerSignal
{
    public WarningDangerSignal(bool isWarning)
    {
        IsWarning = isWarning;
    }

    /// <summary>True when the warning switches on, false when it switches off.</summary>
    public bool IsWarning { get; set; }
}
