namespace Fruitfall.UI.Screens;

/// <summary>Where a screen or popup stands. <see cref="Hide"/>: kept on the stack but hidden under a full screen.</summary>
public enum ScreenStatus
{
    Opened = 0,
    Closed = 1,
    Hide = 2,
    Destroyed = 3,
}
