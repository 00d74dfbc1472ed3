namespace Fruitfall.Engine.Input;

/// <summary>The keys the game reads. Escape is the back button.</summary>
public enum Key
{
    None,
    Escape,
    Enter,
    Backspace,
    Delete,
    Tab,
    Space,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    F1,
    F2,
    F3,
    F12,
}
