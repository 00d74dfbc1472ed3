namespace Fruitfall.Screens.Collection.Boosters;

/// <summary>What the booster panel shows beside its grid: the preview of a booster, or the slot editor.</summary>
public enum ToggleBoosterItem
{
    Preview = 0,
    Slot = 1,
}
