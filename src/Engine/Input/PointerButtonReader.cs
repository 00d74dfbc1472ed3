using System.Numerics;

namespace Fruitfall.Engine.Input;

/// <summary>
/// Turns each read of the window's left button into pointer presses and releases. The window tells only whether
/// the button went down or up since its last read, so a press and a release between two reads (a touchpad tap, a
/// fast click) look like nothing happened; the display server's own list of changes (<see cref="ServerChanges"/>,
/// filled before each read where the server offers one) brings them back, in order.
/// </summary>
internal sealed class PointerButtonReader
{
    private bool _held;
    private int _pendingReads;

    /// <summary>The button's changes the server reported since the last read (true: press), oldest first.</summary>
    public List<bool> ServerChanges { get; } = new();

    /// <param name="state">Where presses and releases are queued.</param>
    /// <param name="position">The pointer now, in game-view pixels.</param>
    /// <param name="pressed">The window saw the button go down since its last read.</param>
    /// <param name="released">The window saw the button go up since its last read.</param>
    /// <param name="down">The button is down now, as the window sees it.</param>
    /// <param name="overWindow">The pointer is over the window: the server reports clicks anywhere on the display.</param>
    public void Read(InputState state, Vector2 position, bool pressed, bool released, bool down, bool overWindow)
    {
        if (pressed) Press(state, position);
        else if (released) Release(state, position);
        else if (ServerChanges.Count > 0 && overWindow)
        {
            // The server's events can reach us a read before the window's: keep changes that do not lead to the
            // window's state yet for one more read.
            if (ReplayMissed(state, position, down) || _pendingReads++ < 1) return;
        }
        // The window saw the change itself, or the clicks were elsewhere: what the server sent is accounted for.
        ServerChanges.Clear();
        _pendingReads = 0;
    }

    private bool ReplayMissed(InputState state, Vector2 position, bool down)
    {
        var held = _held;
        var missed = false;
        for (var i = 0; i < ServerChanges.Count; i++)
        {
            if (ServerChanges[i] == held) continue;
            held = ServerChanges[i];
            missed = true;
        }
        if (!missed || held != down) return false;
        for (var i = 0; i < ServerChanges.Count; i++)
        {
            if (ServerChanges[i]) Press(state, position);
            else Release(state, position);
        }
        ServerChanges.Clear();
        _pendingReads = 0;
        return true;
    }

    private void Press(InputState state, Vector2 position)
    {
        if (_held) return;
        _held = true;
        state.InjectPointerDown(position);
    }

    private void Release(InputState state, Vector2 position)
    {
        if (!_held) return;
        _held = false;
        state.InjectPointerUp(position);
    }
}
