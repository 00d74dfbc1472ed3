namespace Fruitfall.Framework.App;

/// <summary>Fired when the application returns from the background, after <see cref="ApplicationPauseSignal"/>.</summary>
public sealed class UpdateTimeAfterFocusSignal
{
    /// <summary>Seconds spent away, never negative.</summary>
    public double MinimizeTime;
}
