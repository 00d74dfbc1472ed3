namespace Fruitfall.UI.Screens;

/// <summary>The view object of a presenter was destroyed.</summary>
public sealed class ScreenSelfDestroyedSignal
{
    public IScreenPresenter ScreenPresenter = null!;
}
