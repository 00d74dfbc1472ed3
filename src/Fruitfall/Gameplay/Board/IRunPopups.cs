namespace Fruitfall.Gameplay.Board;

/// <summary>The popups a run queues on the gameplay screen; the game's screens provide them.</summary>
public interface IRunPopups
{
    /// <summary>A merge reached a new largest item (from item 4 on).</summary>
    void QueueReachNewItemPopup();

    /// <summary>The level bar filled: the player reached the next level.</summary>
    void QueueReachNewLevelPopup();

    /// <summary>A score unlocked a game mode.</summary>
    void QueueNewModeUnlockedPopup(GameMode gameMode);
}
