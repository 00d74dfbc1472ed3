namespace Fruitfall.Gameplay.Board;

/// <summary>
/// The run's popups until the game's screens register theirs: nothing is shown, and what would have been queued
/// is remembered.
/// </summary>
public sealed class NoRunPopups : IRunPopups
{
    public int ReachNewItemCount { get; private set; }

    public int ReachNewLevelCount { get; private set; }

    public List<GameMode> UnlockedModes { get; } = new();

    public void QueueReachNewItemPopup() => ReachNewItemCount++;

    public void QueueReachNewLevelPopup() => ReachNewLevelCount++;

    public void QueueNewModeUnlockedPopup(GameMode gameMode) => UnlockedModes.Add(gameMode);
}
