namespace Fruitfall.Gameplay.Signals;

/// <summary>An item stayed above the top border too long: the run is lost.</summary>
public sealed class GameOverSignal
{
}
