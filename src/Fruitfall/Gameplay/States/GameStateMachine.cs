using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Tasks;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.Framework.StateMachine;
using Fruitfall.PlayerData.Session;
using Fruitfall.Screens.Home;
using Fruitfall.UI.Screens;

namespace Fruitfall.Gameplay.States;

/// <summary>
/// The game's flow between runs: init, play, end and home. Once the main scene is built it starts the first run at
/// once in the very first session, and opens the home screen in every later one.
/// </summary>
public sealed class GameStateMachine : StateMachine, IInitializable
{
    private readonly PaviskGameSessionDataController _sessionController;
    private readonly IScreenManager _screenManager;
    private readonly GameHost _host;

    public GameStateMachine(IReadOnlyList<IGameState> states, PaviskGameSessionDataController sessionController, ILogService logService,
        IScreenManager screenManager, SignalBus signalBus, GameHost host) : base(states, logService, signalBus)
    {
        _host = host ?? throw new ArgumentNullException(nameof(host));
        _sessionController = sessionController ?? throw new ArgumentNullException(nameof(sessionController));
        _screenManager = screenManager ?? throw new ArgumentNullException(nameof(screenManager));
        foreach (var state in states)
            if (state is GameStateBase gameState) gameState.GameStateMachine = this;
    }

    public void Initialize()
    {
        if (_sessionController.OpenTime == 1)
        {
            TransitionTo<InitGameState, InitGameModel>(new InitGameModel { GameMode = GameMode.HighestScore });
            return;
        }
        // No state until the home screen's show signal moves the machine home.
        OpenHomeScreen().Forget();
    }

    // A frame later: the screen is built by the container of the scene being built now, which is ready only then.
    private async Task OpenHomeScreen()
    {
        await _host.Tasks.NextFrame();
        await _screenManager.OpenScreen<HomeScreenPresenter>();
    }
}
