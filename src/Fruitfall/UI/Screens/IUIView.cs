namespace Fruitfall.UI.Screens;

/// <summary>Marks the scene half of a presenter: a component that holds widget references and raises events.</summary>
public interface IUIView
{
}
