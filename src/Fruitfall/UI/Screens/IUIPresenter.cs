namespace Fruitfall.UI.Screens;

/// <summary>The logic half of a view: screens, popups and list items.</summary>
public interface IUIPresenter
{
    void SetView(IUIView viewInstance);
}
