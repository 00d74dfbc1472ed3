namespace Fruitfall.Gameplay.Signals;

/// <summary>A game mode was unlocked by score.</summary>
public sealed class GameModeUnlockedSignal
{
    public GameModeUnlockedSignal(GameMode gameMode)
    {
        GameMode = gameMode;
    }

    public GameMode GameMode { get; }
}
