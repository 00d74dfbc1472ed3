using Fruitfall.Engine.UI;

namespace Fruitfall.UI.Screens;

/// <summary>The view of a screen or popup as its presenter drives it.</summary>
public interface IScreenView : IUIView
{
    /// <summary>The rectangle of the view's object; the presenter reparents the view through it.</summary>
    RectTransform ViewRect { get; }

    /// <summary>True once the view's creation step has run.</summary>
    bool IsReadyToUse { get; }

    /// <summary>Shows the view and plays its intro.</summary>
    Task Open();

    /// <summary>Plays the outro and then hides the view.</summary>
    Task Close();

    /// <summary>Hides the view at once, without an animation.</summary>
    void Hide();

    event Action? ViewDidDestroy;
}
