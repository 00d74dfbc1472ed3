using Fruitfall.Gameplay;

namespace Fruitfall.Screens.Results;

/// <summary>The mode a score has just unlocked.</summary>
public sealed class NewModeUnlockedPopupModel
{
    public NewModeUnlockedPopupModel(GameMode gameMode)
    {
        GameMode = gameMode;
    }

    public GameMode GameMode { get; }
}
