using Fruitfall.Gameplay;

namespace Fruitfall.Screens.Common;

/// <summary>
/// What the run's screens ask of the game's state machine and of the screens outside the run. The game flow
/// provides it; until it does, <see cref="RunFlowStandIn"/> keeps a run playable on its own.
/// </summary>
public interface IRunFlow
{
    /// <summary>Goes back to the play state: the run ticks again with the time scale at 1.</summary>
    void ResumePlay();

    /// <summary>Leaves the current run and starts or continues a run of <paramref name="mode"/> (none: the current mode, a new run).</summary>
    void StartRun(GameMode? mode);

    /// <summary>Moves the game to its home state.</summary>
    void EnterHome();

    /// <summary>Opens the home screen, not waiting for it.</summary>
    void OpenHomeScreen();

    /// <summary>Opens the collection screen, not waiting for it.</summary>
    void OpenCollectionScreen();

    /// <summary>Opens the shop, scrolled to the pack that gives what is missing, not waiting for it.</summary>
    void OpenShopScreen(InsufficientType insufficientType);

    /// <summary>Opens the gacha screen, not waiting for it.</summary>
    void OpenGachaScreen();
}
