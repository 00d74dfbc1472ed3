namespace Fruitfall.Gameplay.Items;

/// <summary>
/// A merge item on the board. Only its name stands here so far, for the signals that carry items; the board
/// brings its behaviour.
/// </summary>
public class MergeItemPresenter
{
}
