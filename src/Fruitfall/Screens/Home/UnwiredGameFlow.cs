using Fruitfall.Framework.Logging;
using Fruitfall.Gameplay;

namespace Fruitfall.Screens.Home;

/// <summary>What the menus call while no game state machine is registered: it says so and changes nothing.</summary>
public sealed class UnwiredGameFlow : IGameFlow
{
    private readonly ILogService _logger;

    public UnwiredGameFlow(ILogService logger)
    {
        _logger = logger ?? throw new ArgumentNullException(nameof(logger));
    }

    public void StartGame(GameMode? mode) =>
        _logger.Warning("No game state machine to start " + (mode?.ToString() ?? "the current mode") + " with.");

    public void ContinueGame() => _logger.Warning("No game state machine to continue the run with.");
}
