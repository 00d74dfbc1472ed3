using System.Globalization;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.Gameplay.Run;
using Fruitfall.Gameplay.Signals;
using Fruitfall.UI.Screens;

namespace Fruitfall.Screens.GamePlay;

/// <summary>
/// The gameplay screen of a run: it shows the run's score as it grows and the best score. The full interface of a
/// run (next item, combo, level bar, boosters) comes with the game's gameplay screen.
/// </summary>
public abstract class BaseGamePlayScreenPresenter : PaviskBaseScreenPresenter<BaseGamePlayScreenView>, IBaseGamePlayScreenPresenter
{
    private readonly GamePlayStateDataController _record;
    private readonly Action<OnAddScoreSignal> _onAddScore;
    private readonly Action _onChangeScore;
    private bool _isSubscribed;

    protected BaseGamePlayScreenPresenter(SignalBus signalBus, ILogService logger, GamePlayStateDataController record) : base(signalBus, logger)
    {
        _record = record ?? throw new ArgumentNullException(nameof(record));
        _onAddScore = signal => ShowScore(signal.FinalScore);
        _onChangeScore = () => ShowScore(_record.CurrentGameModeState?.Score ?? 0);
    }

    public override Task BindData()
    {
        if (!_isSubscribed)
        {
            _isSubscribed = true;
            SignalBus.Subscribe(_onAddScore);
            SignalBus.Subscribe<OnChangeScoreSignal>(_onChangeScore);
        }
        ShowScore(_record.CurrentGameModeState?.Score ?? 0);
        return Task.CompletedTask;
    }

    public override void Dispose()
    {
        base.Dispose();
        if (!_isSubscribed) return;
        _isSubscribed = false;
        SignalBus.TryUnsubscribe(_onAddScore);
        SignalBus.TryUnsubscribe<OnChangeScoreSignal>(_onChangeScore);
    }

    private void ShowScore(int score)
    {
        if (View == null) return;
        View.ScoreText.Text = score.ToString(CultureInfo.InvariantCulture);
        View.BestText.Text = "Best " + Math.Max(score, _record.HighestScore).ToString(CultureInfo.InvariantCulture);
    }
}

/// <summary>The gameplay screen of the high-score and speed modes.</summary>
[ScreenInfo(BaseGamePlayScreenView.Address)]
public sealed class HighestScoreGamePlayScreenPresenter : BaseGamePlayScreenPresenter
{
    public HighestScoreGamePlayScreenPresenter(SignalBus signalBus, ILogService logger, GamePlayStateDataController record) : base(signalBus, logger, record)
    {
    }
}

/// <summary>The gameplay screen of the level mode.</summary>
[ScreenInfo(BaseGamePlayScreenView.Address)]
public sealed class LevelGamePlayScreenPresenter : BaseGamePlayScreenPresenter
{
    public LevelGamePlayScreenPresenter(SignalBus signalBus, ILogService logger, GamePlayStateDataController record) : base(signalBus, logger, record)
    {
    }
}
