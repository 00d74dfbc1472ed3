namespace Fruitfall.Framework.App;

/// <summary>Fired when the application goes to the background (true) and when it returns (false).</summary>
public sealed class ApplicationPauseSignal
{
    public bool PauseStatus;

    public ApplicationPauseSignal()
    {
    }

    public ApplicationPauseSignal(bool pauseStatus)
    {
        PauseStatus = pauseStatus;
    }
}
