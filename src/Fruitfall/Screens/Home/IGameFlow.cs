using Fruitfall.Gameplay;

namespace Fruitfall.Screens.Home;

/// <summary>The moves of the game's state machine that the menus start: a run of a mode, and a continued run.</summary>
public interface IGameFlow
{
    /// <summary>
    /// Into the init state: <paramref name="mode"/> becomes the current mode (none keeps it, a replay); its unfinished
    /// board goes on or a new run starts, and the play state opens the mode's gameplay screen.
    /// </summary>
    void StartGame(GameMode? mode);

    /// <summary>Back into the play state after a continue was granted: the run goes on with its board.</summary>
    void ContinueGame();
}
