using Fruitfall.Engine.Logging;

namespace Fruitfall.Engine.Hosting;

/// <summary>
/// Pause, focus and quit of the application. The window host reports minimise and focus loss as a pause and a
/// close request as a quit; <see cref="Quitting"/> handlers run on the main thread, and finish, before the process exits.
/// </summary>
public sealed class ApplicationLifecycle
{
    private readonly HostLog _log;

    /// <param name="log">Where failing handlers are logged.</param>
    internal ApplicationLifecycle(HostLog log)
    {
        _log = log;
    }

    public bool IsPaused { get; private set; }

    public bool IsFocused { get; private set; } = true;

    /// <summary>True once a quit was asked for; the loop ends after the current frame.</summary>
    public bool IsQuitRequested { get; private set; }

    /// <summary>True once the quit handlers have run.</summary>
    public bool HasQuit { get; private set; }

    /// <summary>Raised with true when the application goes to the background, false when it returns.</summary>
    public event Action<bool>? PauseChanged;

    /// <summary>Raised with the new focus state.</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>Raised once, when the application quits.</summary>
    public event Action? Quitting;

    /// <summary>Asks the loop to stop after this frame (safe from any thread).</summary>
    public void RequestQuit() => IsQuitRequested = true;

    /// <summary>Reports a pause or a return from it (the window host and tests call it).</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        Raise(PauseChanged, paused, "pause");
    }

    public void SetFocused(bool focused)
    {
        if (IsFocused == focused) return;
        IsFocused = focused;
        Raise(FocusChanged, focused, "focus");
    }

    /// <summary>Runs the quit handlers once.</summary>
    public void RaiseQuit()
    {
        if (HasQuit) return;
        HasQuit = true;
        IsQuitRequested = true;
        if (Quitting == null) return;
        // Every handler runs even when one fails: each may be saving something.
        foreach (var handler in Quitting.GetInvocationList())
        {
            try
            {
                ((Action)handler)();
            }
            catch (Exception e)
            {
                _log.Exception("Application quit handler", e);
            }
        }
    }

    private void Raise(Action<bool>? handlers, bool value, string what)
    {
        if (handlers == null) return;
        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                ((Action<bool>)handler)(value);
            }
            catch (Exception e)
            {
                _log.Exception("Application " + what + " handler", e);
            }
        }
    }
}
