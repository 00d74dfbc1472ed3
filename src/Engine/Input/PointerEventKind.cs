/*
 * Tags each pointer sample that InputState records in a frame.
 */
namespace Fruitfall.Engine.Input;

public enum PointerEventKind
{
    Down,
    Move,
    /// <summary>
    /// Recorded only while the pointer is held.
    /// </summary>
    Up,
}
