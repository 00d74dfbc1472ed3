using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;

namespace Fruitfall.UI.Screens;

/// <summary>
/// A code-built view skeleton: the detached root to return from a template's build function, its view component,
/// the node the view's widgets go under (the full-screen content of a screen, the panel of a popup) and, for a
/// popup, its backdrop.
/// </summary>
public sealed record ViewParts<TView>(GameObject Root, TView View, RectTransform Content, PopupBackdrop? Backdrop)
    where TView : BaseView;
