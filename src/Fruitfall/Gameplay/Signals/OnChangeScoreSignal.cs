namespace Fruitfall.Gameplay.Signals;

/// <summary>The run score was set anew (a new run starts at 0).</summary>
public sealed class OnChangeScoreSignal
{
}
