namespace Fruitfall.UI.Screens;

/// <summary>A screen or popup finished closing; fired after its view's outro.</summary>
public sealed class ScreenCloseSignal
{
    public IScreenPresenter ScreenPresenter = null!;
}
