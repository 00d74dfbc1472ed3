/*
 * Turns each request of the run screens into one call: a change of game phase goes to the state
 * machine, a screen to open goes to the screen manager. The opening calls are started and not
 * awaited, so they return before the screen is necessarily up and the caller has no task to wait
 * on.
 */
using Fruitfall.Engine.Tasks;
using Fruitfall.Gameplay;
using Fruitfall.Gameplay.States;
using Fruitfall.Screens.Home;
using Fruitfall.UI.Screens;

namespace Fruitfall.Screens.Common;

/// <summary>
/// The run screens' requests carried out by the game's state machine and screen manager.
/// </summary>
public sealed class StateMachineRunFlow : IRunFlow
{
    private readonly GameStateMachine _stateMachine;
    private readonly IScreenManager _screenManager;

    public StateMachineRunFlow(GameStateMachine stateMachine, IScreenManager screenManager)
    {
        _stateMachine = stateMachine ?? throw new ArgumentNullException(nameof(stateMachine));
        _screenManager = screenManager ?? throw new ArgumentNullException(nameof(screenManager));
    }

    public void ResumePlay() => _stateMachine.TransitionTo<GamePlayState>();

    /// <summary>
    /// The mode travels to InitGameState inside the model, and null is passed on unchanged.
    /// </summary>
    public void StartRun(GameMode? mode) => _stateMachine.TransitionTo<InitGameState, InitGameModel>(new InitGameModel { GameMode = mode });

    public void EnterHome() => _stateMachine.TransitionTo<GameHomeState>();

    public void OpenHomeScreen() => _screenManager.OpenScreen<HomeScreenPresenter>().Forget();

    public void OpenCollectionScreen() => _screenManager.OpenScreen<Collection.CollectionScreenPresenter>().Forget();

    public void OpenShopScreen(InsufficientType insufficientType) => Shop.ShopPackScreenPresenter.OpenAndScrollTo(_screenManager, insufficientType).Forget();

    public void OpenGachaScreen() => _screenManager.OpenScreen<Meta.Gacha.GachaScreenPresenter>().Forget();
}
