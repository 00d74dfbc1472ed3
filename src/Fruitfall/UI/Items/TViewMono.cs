using Fruitfall.Engine.Scenes;
using Fruitfall.UI.Screens;

namespace Fruitfall.UI.Items;

/// <summary>The base of list item views: a scene component that holds an item's widget references.</summary>
public abstract class TViewMono : Component, IUIView
{
}
