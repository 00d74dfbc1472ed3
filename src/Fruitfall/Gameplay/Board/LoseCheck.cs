using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Scenes;
using Fruitfall.Framework.Signals;
using Fruitfall.Gameplay.Items;
using Fruitfall.Gameplay.Signals;
using Fruitfall.PlayerData.Device;

namespace Fruitfall.Gameplay.Board;

/// <summary>
/// The danger lines, checked once a play frame against the highest landed fruit: the warning above the warning line,
/// the deadline glow above the top border, and <see cref="GameOverSignal"/> after more than
/// <see cref="DeadlineSeconds"/> of game time there. Falling fruits never count.
/// </summary>
public sealed class LoseCheck
{
    /// <summary>Seconds above the deadline after which the run is lost (strictly more).</summary>
    public const float DeadlineSeconds = 3.0f;

    private readonly GamePlayView _gamePlayView;
    private readonly ItemManager _itemManager;
    private readonly SignalBus _signalBus;
    private readonly BoardSounds _boardSounds;
    private readonly IVibrationService _vibrationService;
    private readonly GameHost _host;
    private readonly List<MergeItemPresenter> _overDeadline = new();
    private readonly List<MergeItemPresenter> _underDeadline = new();
    private WarningDangerSignal? _warningSignal;
    private double? _startWarningTime;
    private double? _startDeadTime;

    public LoseCheck(GamePlayView gamePlayView, ItemManager itemManager, SignalBus signalBus, BoardSounds boardSounds, IVibrationService vibrationService,
        GameHost host)
    {
        _gamePlayView = gamePlayView ?? throw new ArgumentNullException(nameof(gamePlayView));
        _itemManager = itemManager ?? throw new ArgumentNullException(nameof(itemManager));
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        _boardSounds = boardSounds ?? throw new ArgumentNullException(nameof(boardSounds));
        _vibrationService = vibrationService ?? throw new ArgumentNullException(nameof(vibrationService));
        _host = host ?? throw new ArgumentNullException(nameof(host));
    }

    /// <summary>While set, the danger lines count as clear (the shake move sets it while it shakes).</summary>
    public bool IgnoreDead { get; set; }

    public bool IsEnableWarningLine { get; private set; }

    public bool IsItemPassDeadLine { get; private set; }

    /// <summary>
    /// A new or restored board starts clear, silently: no warning, nothing above the deadline and neither timer
    /// running. The deadline state of the board before must not outlive it: a run lost above the deadline would
    /// leave it set, and the next board's first crossing would then announce nothing.
    /// </summary>
    public void ClearWarning()
    {
        IsEnableWarningLine = false;
        IsItemPassDeadLine = false;
        _startWarningTime = null;
        _startDeadTime = null;
    }

    /// <summary>The per-frame danger check.</summary>
    public void CheckLoseCondition()
    {
        // A shake lifts the board on purpose: the deadline's time starts again once it is over.
        if (IgnoreDead) _startDeadTime = null;
        if (CheckIfPassingY(_gamePlayView.WarningLine.Position.Y, ref _startWarningTime, 1.0f, _gamePlayView.TopBorderVisual.GameObject))
        {
            if (!IsEnableWarningLine) SwitchWarning(true);
            var deadline = _gamePlayView.TopBorderVisual.Transform.Position.Y;
            if (CheckIfPassingY(deadline, ref _startDeadTime, 0.5f, null))
            {
                _itemManager.GetOverYLineMergeItems(deadline, _overDeadline);
                if (!IsItemPassDeadLine)
                {
                    IsItemPassDeadLine = true;
                    _signalBus.Fire(new OnItemPassDeadLineSignal(new List<MergeItemPresenter>(_overDeadline)));
                    _vibrationService.PlayPresetType(VibrationPresetType.Warning);
                }
                foreach (var item in _itemManager.GetUnderYLineMergeItems(deadline, _underDeadline)) item.SetNormalColor();
                foreach (var item in _overDeadline) item.SetDeadColor();
                if (_startDeadTime is { } start && _host.Time.Time - start > DeadlineSeconds)
                {
                    _startDeadTime = null;
                    _signalBus.Fire(new GameOverSignal());
                }
            }
            else if (IsItemPassDeadLine)
            {
                IsItemPassDeadLine = false;
                _signalBus.Fire(new OnItemPassDeadLineSignal(null));
                foreach (var item in _itemManager.MergeItemPresenters) item.SetNormalColor();
            }
        }
        else if (IsEnableWarningLine)
        {
            SwitchWarning(false);
        }
    }

    /// <summary>
    /// True while the highest landed fruit is strictly above <paramref name="y"/>; starts <paramref name="timer"/>
    /// on the first such frame and shows <paramref name="visual"/> after <paramref name="timeUntilWarning"/> s.
    /// </summary>
    public bool CheckIfPassingY(float y, ref double? timer, float timeUntilWarning, GameObject? visual)
    {
        if (IgnoreDead || !(y < _itemManager.GetHighestYOfMergeItem()))
        {
            timer = null;
            visual?.SetActive(false);
            return false;
        }
        timer ??= _host.Time.Time;
        if (visual != null && _host.Time.Time - timer.Value > timeUntilWarning) visual.SetActive(true);
        return true;
    }

    private void SwitchWarning(bool on)
    {
        _boardSounds.PlayWarningSound();
        IsEnableWarningLine = on;
        var signal = _warningSignal ??= new WarningDangerSignal(on);
        signal.IsWarning = on;
        _signalBus.Fire(signal);
    }
}
