using System.Globalization;
using Fruitfall.Ads;
using Fruitfall.Engine.Tasks;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.Gameplay.Run;
using Fruitfall.Gameplay.States;
using Fruitfall.Screens.Home;
using Fruitfall.UI.Screens;

namespace Fruitfall.Screens.Lose;

/// <summary>
/// The end of a run, over its gameplay screen: replay starts a new run of the same mode, home opens the home screen.
/// The continue offer, the board picture and the period bests come with the game's full lose screen.
/// </summary>
[ScreenInfo(LoseScreenView.Address)]
public sealed class LoseScreenPresenter : PaviskBaseScreenPresenter<LoseScreenView>
{
    private readonly GameStateMachine _gameStateMachine;
    private readonly GamePlayStateDataController _record;
    private readonly IScreenManager _screenManager;
    private readonly PaviskAdServiceWrapper _adService;
    private bool _isReplaying;

    public const string ReplayPlacement = "BtnReplay";

    public LoseScreenPresenter(SignalBus signalBus, ILogService logger, GameStateMachine gameStateMachine, GamePlayStateDataController record,
        IScreenManager screenManager, PaviskAdServiceWrapper adService) : base(signalBus, logger)
    {
        _adService = adService ?? throw new ArgumentNullException(nameof(adService));
        _gameStateMachine = gameStateMachine ?? throw new ArgumentNullException(nameof(gameStateMachine));
        _record = record ?? throw new ArgumentNullException(nameof(record));
        _screenManager = screenManager ?? throw new ArgumentNullException(nameof(screenManager));
    }

    public override Task BindData()
    {
        _isReplaying = false;
        View.ScoreText.Text = (_record.CurrentGameModeState?.Score ?? 0).ToString(CultureInfo.InvariantCulture);
        View.BestText.Text = "Best " + _record.HighestScore.ToString(CultureInfo.InvariantCulture);
        return Task.CompletedTask;
    }

    protected override void OnViewReady()
    {
        base.OnViewReady();
        View.ReplayButton.OnClick.AddListener(OnReplay);
        View.HomeButton.OnClick.AddListener(OnHome);
    }

    // The new run starts once the interstitial is over, whether or not one was shown.
    private void OnReplay()
    {
        if (_isReplaying) return;
        _isReplaying = true;
        _adService.ShowInterstitialAd(ReplayPlacement, _ =>
        {
            CloseView();
            _gameStateMachine.TransitionTo<InitGameState, InitGameModel>(new InitGameModel());
        });
    }

    private void OnHome()
    {
        CloseView();
        _screenManager.OpenScreen<HomeScreenPresenter>().Forget();
    }
}
