namespace Fruitfall.UI.Screens;

/// <summary>A popup was closed or hidden.</summary>
public sealed class PopupHiddenSignal
{
    public IScreenPresenter ScreenPresenter = null!;
}
