using Fruitfall.Engine.Scenes;

namespace Fruitfall.Engine.UI;

/// <summary>A widget that runs its <see cref="OnClick"/> listeners when pressed and released over it while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    /// <summary>The click listeners.</summary>
    public UIEvent OnClick { get; private set; } = new();

    /// <summary>Clicks the button from code (nothing happens when it is not interactable).</summary>
    public void Click()
    {
        if (IsInteractable()) OnClick.Invoke();
    }

    public void OnPointerClick(PointerEventData data) => Click();

    protected internal override void OnCloned(Component original)
    {
        base.OnCloned(original);
        OnClick = new UIEvent();
    }
}
