using Fruitfall.Engine.Device;
using Fruitfall.Engine.Scenes;
using Fruitfall.Gameplay.Items;
using Fruitfall.Gameplay.Keys;
using Fruitfall.Gameplay.Signals;

namespace Fruitfall.Gameplay.Board;

public sealed partial class GamePlayManager
{
    /// <summary>Seconds above the deadline after which the run is lost (strictly more).</summary>
    public const float DeadlineSeconds = 3.0f;

    private readonly List<MergeItemPresenter> _overDeadline = new();
    private readonly List<MergeItemPresenter> _underDeadline = new();
    private WarningDangerSignal? _warningSignal;
    private double? _startWarningTime;
    private double? _startDeadTime;

    /// <summary>
    /// The per-frame danger check: the warning while the highest landed fruit is above the warning line, the deadline
    /// glow above the top border, and <see cref="GameOverSignal"/> after more than three seconds there.
    /// </summary>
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
                    _vibrationService.PlayPresetType(HapticPreset.Warning);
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
        _audioService.PlaySound(SoundAddressableKey.SfxWarningDanger);
        IsEnableWarningLine = on;
        var signal = _warningSignal ??= new WarningDangerSignal(on);
        signal.IsWarning = on;
        _signalBus.Fire(signal);
    }
}
