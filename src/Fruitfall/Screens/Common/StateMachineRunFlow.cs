using Fruitfall.Engine.Tasks;
using Fruitfall.Framework.Logging;
using Fruitfall.Gameplay;
using Fruitfall.Gameplay.States;
using Fruitfall.Screens.Home;
using Fruitfall.UI.Screens;

namespace Fruitfall.Screens.Common;

/// <summary>
/// The run screens' requests carried out by the game's state machine and screen manager. The collection and the gacha
/// are not in the game yet: asking for them is logged and leaves the player where they are.
/// </summary>
public sealed class StateMachineRunFlow : IRunFlow
{
    private readonly GameStateMachine _stateMachine;
    private readonly IScreenManager _screenManager;
    private readonly ILogService _log;

    public StateMachineRunFlow(GameStateMachine stateMachine, IScreenManager screenManager, ILogService log)
    {
        _stateMachine = stateMachine ?? throw new ArgumentNullException(nameof(stateMachine));
        _screenManager = screenManager ?? throw new ArgumentNullException(nameof(screenManager));
        _log = log ?? throw new ArgumentNullException(nameof(log));
    }

    public void ResumePlay() => _stateMachine.TransitionTo<GamePlayState>();

    public void StartRun(GameMode? mode) => _stateMachine.TransitionTo<InitGameState, InitGameModel>(new InitGameModel { GameMode = mode });

    public void EnterHome() => _stateMachine.TransitionTo<GameHomeState>();

    public void OpenHomeScreen() => _screenManager.OpenScreen<HomeScreenPresenter>().Forget();

    public void OpenCollectionScreen() => NotInGameYet("the collection screen");

    public void OpenShopScreen(InsufficientType insufficientType) => Shop.ShopPackScreenPresenter.OpenAndScrollTo(_screenManager, insufficientType).Forget();

    public void OpenGachaScreen() => NotInGameYet("the gacha screen");

    private void NotInGameYet(string what) => _log.Warning(what + " is not in the game yet; the player stays where they are");
}
