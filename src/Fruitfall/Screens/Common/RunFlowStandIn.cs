using Fruitfall.Engine.Hosting;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Logging;
using Fruitfall.Gameplay;
using Fruitfall.Gameplay.Board;
using Fruitfall.Gameplay.Run;
using Fruitfall.Screens.GamePlay;
using Fruitfall.UI.Screens;
using R3;

namespace Fruitfall.Screens.Common;

/// <summary>
/// Keeps a run playable until the game's state machine takes over: the time runs exactly while a gameplay screen is
/// the active screen, a replay starts a new run of the mode on the same board, and the screens outside the run,
/// which are not in the game yet, are logged instead of opened.
/// </summary>
public sealed class RunFlowStandIn : IRunFlow, IInitializable, IDisposable
{
    private readonly IScreenManager _screenManager;
    private readonly GamePlayManager _gamePlayManager;
    private readonly GamePlayStateDataController _gamePlayStateDataController;
    private readonly GameHost _host;
    private readonly ILogService _log;
    private IDisposable? _activeScreenSubscription;

    public RunFlowStandIn(IScreenManager screenManager, GamePlayManager gamePlayManager, GamePlayStateDataController gamePlayStateDataController,
        GameHost host, ILogService log)
    {
        _screenManager = screenManager ?? throw new ArgumentNullException(nameof(screenManager));
        _gamePlayManager = gamePlayManager ?? throw new ArgumentNullException(nameof(gamePlayManager));
        _gamePlayStateDataController = gamePlayStateDataController ?? throw new ArgumentNullException(nameof(gamePlayStateDataController));
        _host = host ?? throw new ArgumentNullException(nameof(host));
        _log = log ?? throw new ArgumentNullException(nameof(log));
    }

    public void Initialize() =>
        _activeScreenSubscription ??= _screenManager.CurrentActiveScreen.Subscribe(OnActiveScreenChanged);

    public void Dispose()
    {
        _activeScreenSubscription?.Dispose();
        _activeScreenSubscription = null;
    }

    public void ResumePlay() => _host.Time.TimeScale = IsGameplayActive ? 1f : 0f;

    public void StartRun(GameMode? mode)
    {
        if (mode is { } next) _gamePlayStateDataController.CurrentGameMode = next;
        _gamePlayManager.Reset();
        _gamePlayManager.InitNewGame();
        ResumePlay();
    }

    public void EnterHome() => NotInGameYet("the home state");

    public void OpenHomeScreen() => NotInGameYet("the home screen");

    public void OpenCollectionScreen() => NotInGameYet("the collection screen");

    public void OpenShopScreen(InsufficientType insufficientType) => NotInGameYet("the shop (" + insufficientType + ")");

    public void OpenGachaScreen() => NotInGameYet("the gacha screen");

    private bool IsGameplayActive => _screenManager.CurrentActiveScreen.CurrentValue is IBaseGamePlayScreenPresenter;

    // A popup over the gameplay screen stops the run; the run goes on once the gameplay screen is on top again.
    private void OnActiveScreenChanged(IScreenPresenter? active) => _host.Time.TimeScale = active is IBaseGamePlayScreenPresenter ? 1f : 0f;

    private void NotInGameYet(string what) => _log.Warning(what + " is not in the game yet; the run stays where it is");
}
