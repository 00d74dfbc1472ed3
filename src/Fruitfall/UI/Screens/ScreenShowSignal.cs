namespace Fruitfall.UI.Screens;

/// <summary>A screen or popup became Opened; fired before its view's intro plays.</summary>
public sealed class ScreenShowSignal
{
    public IScreenPresenter ScreenPresenter = null!;
}
