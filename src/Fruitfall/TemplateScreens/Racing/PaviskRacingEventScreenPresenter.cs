using Fruitfall.Engine.Tweens;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.UI.Screens;
using Fruitfall.UI.Utilities;

namespace Fruitfall.TemplateScreens.Racing;

/// <summary>
/// The racing screen. The rows are filled and the countdown started once per view; every opening animates the
/// player from the score shown last time to the current one, moves the rivals and animates them too, all on
/// unscaled time. The score shown becomes the current score at each opening, so a run's end asks for this screen
/// again only once the racing score has risen.
/// </summary>
[PopupInfo(PaviskRacingEventScreenView.Address, isEnableBlur: true, isCloseWhenTapOutside: true, isOverlay: false)]
public class PaviskRacingEventScreenPresenter : PaviskBasePopupPresenter<PaviskRacingEventScreenView>
{
    public const float TweenSeconds = 1f;

    private readonly AutoCooldownTimer _autoCooldownTimer;
    private readonly List<Tween> _tweenList = new();
    private bool _isRowsFilled;

    public PaviskRacingEventScreenPresenter(SignalBus signalBus, ILogService logger, PaviskEventRacingDataController racingDataController, AutoCooldownTimer autoCooldownTimer)
        : base(signalBus, logger)
    {
        RacingDataController = racingDataController ?? throw new ArgumentNullException(nameof(racingDataController));
        _autoCooldownTimer = autoCooldownTimer ?? throw new ArgumentNullException(nameof(autoCooldownTimer));
    }

    /// <summary>The tweens of the opening that still run.</summary>
    public IReadOnlyList<Tween> RunningTweens => _tweenList;

    protected PaviskEventRacingDataController RacingDataController { get; }

    public override Task BindData()
    {
        // Asked to open again while it is up: the new animation takes over from the old one.
        KillTweens();
        // The rows need their racers before the rivals can move.
        InitPlayerRowView();
        var racing = RacingDataController;
        var oldShowScore = racing.YourOldShowScore;
        racing.UpdateUserOldShowScore();
        var newScore = racing.YourNewScore;
        float goal = racing.RacingScoreMax;
        var cap = racing.RacingMaxProgression;
        var oldProgress = oldShowScore / goal;
        var newProgress = newScore / goal;
        View.userCurrentAmountText.Text = newScore + "/" + racing.RacingScoreMax;

        var rows = View.playerSliders;
        var player = racing.YourIndex < rows.Count ? rows[racing.YourIndex] : null;
        View.progressSlider.SetValueWithoutNotify(oldProgress);
        player?.progressSlider.SetValueWithoutNotify(Math.Clamp(oldProgress, 0f, cap));
        if (newProgress > oldProgress)
        {
            Track(Tween.Value(oldProgress, newProgress, TweenSeconds, value =>
            {
                View.progressSlider.SetValueWithoutNotify(value);
                player?.progressSlider.SetValueWithoutNotify(value);
            }));
            if (player != null) Track(Tween.Value(oldShowScore, newScore, TweenSeconds, value => player.ShowScore((int)MathF.Round(value))));
        }

        foreach (var (index, (before, after)) in racing.SimulatePlayerScore())
        {
            if (index < 0 || index >= rows.Count) continue;
            var row = rows[index];
            var from = before / goal;
            var to = after / goal;
            row.progressSlider.SetValueWithoutNotify(from);
            if (to <= from) continue;
            Track(Tween.Value(from, Math.Clamp(to, 0f, cap), TweenSeconds, value => row.progressSlider.SetValueWithoutNotify(value)));
            Track(Tween.Value(before, after, TweenSeconds, value => row.ShowScore((int)MathF.Round(value))));
        }
        foreach (var row in rows) row.CheckStatus();
        CheckRacingEventComplete();
        return Task.CompletedTask;
    }

    /// <summary>Closes the popup.</summary>
    public virtual void OnClickClose() => CloseView();

    /// <summary>Whether the player has won; the chest's action. A game that grants the chest acts on it here.</summary>
    public virtual void CheckRacingEventComplete() => RacingDataController.RacingEventComplete();

    /// <summary>Stops the opening's tweens where they stand.</summary>
    public override void Dispose()
    {
        base.Dispose();
        KillTweens();
    }

    protected override void OnViewReady()
    {
        base.OnViewReady();
        View.closeButton.OnClick.AddListener(OnClickClose);
        StartCountDown();
        InitPlayerRowView();
    }

    /// <summary>Fills every row with its racer, once per view; a racer met for the first time is made now.</summary>
    protected void InitPlayerRowView()
    {
        if (_isRowsFilled) return;
        _isRowsFilled = true;
        var rows = View.playerSliders;
        for (var i = 0; i < rows.Count; i++) rows[i].InitView(RacingDataController.GetPlayerData(i), i, CheckRacingEventComplete);
    }

    private void StartCountDown()
    {
        // Written at once: the first tick may be a day away.
        ShowTimeLeft(0);
        _autoCooldownTimer.CountDown(Math.Max(0, RacingDataController.RemainSecond), ShowTimeLeft, null);
    }

    private void ShowTimeLeft(long _)
    {
        var seconds = Math.Max(0, RacingDataController.RemainSecond);
        View.countDownText.Text = seconds == 0 ? "Race over" : FormatNumberHelper.ToShortTimeString(TimeSpan.FromSeconds(seconds));
    }

    private void KillTweens()
    {
        foreach (var tween in _tweenList) tween.Kill();
        _tweenList.Clear();
    }

    private void Track(Tween tween) => _tweenList.Add(tween.SetUnscaled());
}
