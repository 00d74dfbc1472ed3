namespace Fruitfall.UI.Screens;

/// <summary>Asks the screen manager to adopt a presenter whose view was placed in the scene by hand.</summary>
public sealed class ManualInitScreenSignal
{
    public IScreenPresenter ScreenPresenter = null!;

    /// <summary>Whether the adopted presenter binds its data at once.</summary>
    public bool IncludingBindData;
}
