using System.Numerics;
using Raylib_cs;

namespace Fruitfall.Engine.Input;

/// <summary>
/// Reads the mouse (left button as the single touch), the wheel, the keyboard and typed characters from the window
/// into the input queue. The window host calls <see cref="Read"/> after every time the window's events were pumped,
/// several times between two frames, so presses, releases and key repeats reach the next frame in order.
/// </summary>
internal sealed class RaylibInputDevice : IDisposable
{
    private static readonly (KeyboardKey Raylib, Key Key)[] Keys =
    [
        (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Delete, Key.Delete), (KeyboardKey.Tab, Key.Tab),
        (KeyboardKey.Space, Key.Space), (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right),
        (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down), (KeyboardKey.Home, Key.Home), (KeyboardKey.End, Key.End),
        (KeyboardKey.F1, Key.F1), (KeyboardKey.F2, Key.F2), (KeyboardKey.F3, Key.F3), (KeyboardKey.F12, Key.F12),
    ];

    private readonly Func<Vector2, Vector2> _toView;
    private readonly X11ButtonEvents? _buttons = X11ButtonEvents.TryOpen();
    private readonly PointerButtonReader _button = new();
    private Vector2 _lastPosition = new(float.NaN, float.NaN);

    /// <param name="toView">Maps a window position to game-view pixels.</param>
    public RaylibInputDevice(Func<Vector2, Vector2> toView)
    {
        _toView = toView;
    }

    /// <summary>Queues what the window's last event pump brought.</summary>
    public void Read(InputState state)
    {
        ReadPointer(state);
        ReadKeys(state);
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (c >= 32 && c <= 0xFFFF) state.InjectChar((char)c);
        var wheel = Raylib.GetMouseWheelMoveV();
        if (wheel.X != 0 || wheel.Y != 0) state.InjectScroll(wheel);
    }

    public void Dispose() => _buttons?.Dispose();

    private void ReadPointer(InputState state)
    {
        var position = _toView(Raylib.GetMousePosition());
        if (position != _lastPosition)
        {
            _lastPosition = position;
            state.InjectPointerMove(position);
        }
        _buttons?.Drain(_button.ServerChanges);
        _button.Read(state, position, Raylib.IsMouseButtonPressed(MouseButton.Left), Raylib.IsMouseButtonReleased(MouseButton.Left),
            Raylib.IsMouseButtonDown(MouseButton.Left), Raylib.IsCursorOnScreen());
    }

    private static void ReadKeys(InputState state)
    {
        // The queue holds every press, also one released again before this read; the state flags alone would miss it.
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            var raylibKey = (KeyboardKey)code;
            if (TryMap(raylibKey, out var key)) QueuePress(state, key, Raylib.IsKeyPressed(raylibKey), Raylib.IsKeyDown(raylibKey));
        }
        foreach (var (raylibKey, key) in Keys)
        {
            if (Raylib.IsKeyPressedRepeat(raylibKey)) state.InjectKeyRepeat(key);
            if (Raylib.IsKeyReleased(raylibKey)) state.InjectKeyUp(key);
        }
    }

    /// <summary>
    /// Queues a press from the window's list of presses since its last read, with what became of the key: still
    /// down after going down (a plain press), down but held before (released and pressed again), or up already (a
    /// tap shorter than the time between two reads).
    /// </summary>
    internal static void QueuePress(InputState state, Key key, bool wentDown, bool downNow)
    {
        if (wentDown)
        {
            state.InjectKeyDown(key);
        }
        else if (downNow)
        {
            state.InjectKeyUp(key);
            state.InjectKeyDown(key);
        }
        else
        {
            state.InjectKeyDown(key);
            state.InjectKeyUp(key);
        }
    }

    private static bool TryMap(KeyboardKey raylibKey, out Key key)
    {
        foreach (var (r, k) in Keys)
        {
            if (r != raylibKey) continue;
            key = k;
            return true;
        }
        key = Key.None;
        return false;
    }
}
