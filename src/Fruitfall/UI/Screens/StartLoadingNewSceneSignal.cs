namespace Fruitfall.UI.Screens;

/// <summary>Fired just before the next scene loads; the screen manager forgets every screen on it.</summary>
public sealed class StartLoadingNewSceneSignal
{
}
