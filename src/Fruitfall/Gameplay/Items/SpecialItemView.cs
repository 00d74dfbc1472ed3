namespace Fruitfall.Gameplay.Items;

/// <summary>A booster item on the board: a body with contact callbacks, like a fruit's.</summary>
public sealed class SpecialItemView : ItemViewBase
{
}
