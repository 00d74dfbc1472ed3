/*
 * Plays the new-best-score popup. BindData starts the sound, then a sequence that counts the
 * number up while it pulses; when that completes, an endless idle pulse takes over. The two tween
 * fields exist so that KillTweens can stop either phase, on a new binding as well as on Dispose.
 */
using System.Globalization;
using System.Numerics;
using Fruitfall.Engine.Tweens;
using Fruitfall.Framework.Audio;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.Gameplay.Run;
using Fruitfall.UI.Screens;

namespace Fruitfall.Screens.Results;

/// <summary>Counts the best score up from a tenth of it, then keeps it pulsing; all on unscaled time.</summary>
[PopupInfo(NewHighScorePopupView.Address, isEnableBlur: true, isCloseWhenTapOutside: true, isOverlay: false)]
public sealed class NewHighScorePopupPresenter : PaviskBasePopupPresenter<NewHighScorePopupView>
{
    private readonly GamePlayStateDataController _gamePlayStateDataController;
    private readonly IAudioService _audio;
    private Sequence? _sequence;
    private Tween? _idlePulse;

    public NewHighScorePopupPresenter(SignalBus signalBus, ILogService logger, GamePlayStateDataController gamePlayStateDataController, IAudioService audio)
        : base(signalBus, logger)
    {
        _gamePlayStateDataController = gamePlayStateDataController;
        _audio = audio;
    }

    public override Task BindData()
    {
        _audio.PlaySound("sfx_new_highscore");
        var score = _gamePlayStateDataController.HighestScore;
        var text = View.TxtScore;
        // The last number written to the label; a best of 1200 starts at 120.
        var shown = score / 10;
        text.Text = shown.ToString(CultureInfo.InvariantCulture);
        text.Transform.LocalScale = Vector2.One;
        KillTweens();
        var count = Tween.Value(score / 10, score, 2f, value =>
        {
            var current = (int)MathF.Round(value);
            // Several updates can round to the same number, so the text is rewritten only when it
            // changes.
            if (current == shown) return;
            shown = current;
            text.Text = current.ToString(CultureInfo.InvariantCulture);
        }).SetEase(Ease.Linear);
        // Four half-second yoyo loops last as long as the two-second count, and an even number of
        // them ends back at the starting scale, from which the idle pulse begins.
        _sequence = Tween.Sequence().Join(text.Transform.TweenScale(1.2f, 0.5f).SetLoops(4, LoopType.Yoyo)).Join(count).SetUnscaled().OnComplete(() =>
            _idlePulse = text.Transform.TweenScale(1.2f, 1f).SetLoops(-1, LoopType.Yoyo).SetUnscaled());
        return Task.CompletedTask;
    }

    public override void Dispose()
    {
        base.Dispose();
        KillTweens();
    }

    protected override void OnViewReady()
    {
        base.OnViewReady();
        View.BtnClose.OnClick.AddListener(CloseView);
    }

    private void KillTweens()
    {
        _sequence?.Kill();
        _sequence = null;
        _idlePulse?.Kill();
        _idlePulse = null;
    }
}
