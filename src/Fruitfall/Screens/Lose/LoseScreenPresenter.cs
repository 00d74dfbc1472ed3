using System.Globalization;
using Fruitfall.Ads;
using Fruitfall.Analytics;
using Fruitfall.Engine.Tasks;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.Gameplay.Board;
using Fruitfall.Gameplay.Helpers;
using Fruitfall.Gameplay.Hooks;
using Fruitfall.Gameplay.Keys;
using Fruitfall.Gameplay.Run;
using Fruitfall.Gameplay.States;
using Fruitfall.Screens.Home;
using Fruitfall.UI.Screens;

namespace Fruitfall.Screens.Lose;

/// <summary>
/// Ends every run: the score, the board's picture, the player's best scores, and three ways on. Continue and
/// Replay leave the screen only when their ad's callback runs, which it does also when no ad could be shown.
/// </summary>
[ScreenInfo(LoseScreenView.Address)]
public class LoseScreenPresenter : BaseScreenPresenter<LoseScreenView>
{
    public const string ReplayPlacement = "BtnReplay";

    public const string ContinuePlacement = "BtnContinue";

    /// <summary>The periods listed, in order; the yearly list is kept but not shown.</summary>
    public static readonly IReadOnlyList<HighScoreType> ShownPeriods = [HighScoreType.Daily, HighScoreType.Weekly, HighScoreType.Monthly, HighScoreType.AllTime];

    private readonly GamePlayStateDataController _record;
    private readonly IScreenManager _screenManager;
    private readonly CaptureSnapshotHelper _snapshot;
    private readonly CaptureCamera _captureCamera;
    private readonly GamePlayManager _gamePlay;
    private readonly PaviskAdServiceWrapper _ads;
    private readonly GameStateMachine _stateMachine;
    private readonly Action<bool> _onReplayInterstitialDone;
    private readonly Action _onContinueGranted;
    private readonly Action _onContinueRefused;
    private bool _isLeaving;

    public LoseScreenPresenter(SignalBus signalBus, ILogService logger, GamePlayStateDataController record, IScreenManager screenManager,
        CaptureSnapshotHelper snapshot, CaptureCamera captureCamera, GamePlayManager gamePlay, PaviskAdServiceWrapper ads, GameStateMachine stateMachine)
        : base(signalBus, logger)
    {
        _captureCamera = captureCamera ?? throw new ArgumentNullException(nameof(captureCamera));
        _record = record ?? throw new ArgumentNullException(nameof(record));
        _screenManager = screenManager ?? throw new ArgumentNullException(nameof(screenManager));
        _snapshot = snapshot ?? throw new ArgumentNullException(nameof(snapshot));
        _gamePlay = gamePlay ?? throw new ArgumentNullException(nameof(gamePlay));
        _ads = ads ?? throw new ArgumentNullException(nameof(ads));
        _stateMachine = stateMachine ?? throw new ArgumentNullException(nameof(stateMachine));
        _onReplayInterstitialDone = _ => OnReplayInterstitialDone();
        _onContinueGranted = OnContinueGranted;
        _onContinueRefused = () => _isLeaving = false;
    }

    /// <summary>Continues left in this run.</summary>
    public int RemainingContinues => MiscValue.ContinueMaxCount - (_record.CurrentGameModeState?.ContinueCount ?? 0);

    public override Task BindData()
    {
        _isLeaving = false;
        View.TxtScore.Text = (_record.CurrentGameModeState?.Score ?? 0).ToString(CultureInfo.InvariantCulture);
        TakeSnapshot().Forget();
        SetupContinueButton();
        var models = new List<PersonalHighScoreItemModel>(ShownPeriods.Count);
        foreach (var period in ShownPeriods) models.Add(new PersonalHighScoreItemModel(period));
        View.PersonalHighScoreItemAdapter.InitItemAdapter(models).Forget();
        return Task.CompletedTask;
    }

    public void SetupContinueButton()
    {
        var remaining = RemainingContinues;
        View.TxtContinueRemain.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", remaining, MiscValue.ContinueMaxCount);
        var available = remaining > 0;
        View.TxtContinueRemain.Color = available ? LoseScreenView.ContinueAvailableColor : LoseScreenView.ContinueUsedColor;
        View.BtnContinue.Interactable = available;
        View.ContinueBtnAnimator.Enabled = available;
    }

    public void OnHome() => _screenManager.OpenScreen<HomeScreenPresenter>().Forget();

    // A second tap while an ad is on its way does nothing: one replay, one continue.
    public void OnReplay()
    {
        if (_isLeaving) return;
        _isLeaving = true;
        _ads.ShowInterstitialAd(ReplayPlacement, _onReplayInterstitialDone);
    }

    /// <summary>A continue for a rewarded ad; with none to show the facade says so and the screen stays, to be tried again.</summary>
    public void OnContinue()
    {
        if (_isLeaving) return;
        _isLeaving = true;
        _ads.ShowRewardedAd(ContinuePlacement, _onContinueGranted, _onContinueRefused);
    }

    protected override void OnViewReady()
    {
        base.OnViewReady();
        if (View.GameObject.Scene is { } scene) CurrencyTopBarView.EnsureIn(scene);
        View.BtnHome.OnClick.AddListener(OnHome);
        View.BtnReplay.OnClick.AddListener(OnReplay);
        View.BtnContinue.OnClick.AddListener(OnContinue);
    }

    private void OnReplayInterstitialDone()
    {
        LeaveForTheRun();
        // No mode: the current one stays, and its lost run is over, so a new one starts.
        _stateMachine.TransitionTo<InitGameState, InitGameModel>(new InitGameModel());
    }

    private void OnContinueGranted()
    {
        LeaveForTheRun();
        _record.DoContinue();
        // The sweep runs on while the play state resumes the board; the play state skips its ticks until it ends.
        _gamePlay.ScoreLowestIdItems(MiscValue.NumberOfItemToScore).Forget();
        _stateMachine.TransitionTo<GamePlayState>();
    }

    // The screen closes itself before the run's screen comes back: an ad's popup may be on top by then, and the
    // run's screen would hide that popup and leave this screen open beneath it, never to be shown again.
    private void LeaveForTheRun()
    {
        if (ScreenStatus == ScreenStatus.Opened) CloseView();
    }

    private async Task TakeSnapshot()
    {
        var picture = await _snapshot.CaptureSnapshot(_captureCamera, View.RenderTexture, MiscValue.CaptureHeight, MiscValue.CaptureWidth);
        if (picture != null && View.ImgLose != null) View.ImgLose.Texture = picture;
    }
}
