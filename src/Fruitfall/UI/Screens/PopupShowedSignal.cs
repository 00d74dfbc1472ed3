namespace Fruitfall.UI.Screens;

/// <summary>A popup was shown; fired right after its ScreenShowSignal.</summary>
public sealed class PopupShowedSignal
{
    public IScreenPresenter ScreenPresenter = null!;
}
