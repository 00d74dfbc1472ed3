using Fruitfall.UI.Screens;

namespace Fruitfall.Screens.GamePlay;

/// <summary>Marks the gameplay screens: the run is live only while one of them is the active screen.</summary>
public interface IBaseGamePlayScreenPresenter : IScreenPresenter
{
}
