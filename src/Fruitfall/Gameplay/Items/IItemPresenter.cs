namespace Fruitfall.Gameplay.Items;

/// <summary>A board item of either kind, fruit or booster.</summary>
public interface IItemPresenter : IDisposable
{
    /// <summary>The item's view; null once the item has left the board.</summary>
    ItemViewBase? ItemView { get; }
}
