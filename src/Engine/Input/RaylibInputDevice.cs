using System.Numerics;
using Raylib_cs;

namespace Fruitfall.Engine.Input;

/// <summary>Reads the mouse (left button as the single touch), the keyboard and typed characters from the window.</summary>
internal sealed class RaylibInputDevice : IInputDevice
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

    /// <param name="toView">Maps a window position to game-view pixels.</param>
    public RaylibInputDevice(Func<Vector2, Vector2> toView)
    {
        _toView = toView;
    }

    public void Poll(InputState state)
    {
        var position = _toView(Raylib.GetMousePosition());
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) state.SetPointer(PointerEventKind.Down, position);
        else state.SetPointer(PointerEventKind.Move, position);
        if (Raylib.IsMouseButtonReleased(MouseButton.Left)) state.SetPointer(PointerEventKind.Up, position);

        foreach (var (raylibKey, key) in Keys)
        {
            if (Raylib.IsKeyPressed(raylibKey) || Raylib.IsKeyPressedRepeat(raylibKey))
            {
                state.ReleaseKey(key);
                state.PressKey(key);
            }
            else if (Raylib.IsKeyReleased(raylibKey)) state.ReleaseKey(key);
        }
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (c >= 32 && c <= 0xFFFF) state.AddTyped((char)c);
    }
}
