namespace Fruitfall.Screens.GameplayScreen;

/// <summary>Marks the presenters of the gameplay display, whichever mode they show.</summary>
public interface IGamePlayScreenPresenter
{
}
