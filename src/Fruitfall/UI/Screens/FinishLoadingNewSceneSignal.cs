namespace Fruitfall.UI.Screens;

/// <summary>Fired once the next scene is active.</summary>
public sealed class FinishLoadingNewSceneSignal
{
}
