namespace Fruitfall.UI.Screens;

/// <summary>A popup's blurred backdrop covers the whole screen now, so the screen under it may be hidden.</summary>
public sealed class PopupBlurBgShowedSignal
{
}
