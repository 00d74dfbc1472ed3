namespace Fruitfall.Gameplay;

/// <summary>The three kinds of run; a mode is played only once it is unlocked.</summary>
public enum GameMode
{
    HighestScore = 0,
    Level = 1,
    Speed = 2,
}
