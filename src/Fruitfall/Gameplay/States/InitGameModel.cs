namespace Fruitfall.Gameplay.States;

/// <summary>Which mode the next run is in; no mode replays the current one.</summary>
public sealed class InitGameModel
{
    public GameMode? GameMode { get; set; }
}
