/*
 * Connects the star, yes and later buttons of the rate popup to the store rating handler and keeps
 * the chosen rating in one counter. OnViewReady attaches the listeners and starts the yes button's
 * pulse, while BindData puts the counter and the star scales back to zero. A tap on a star stores
 * its count and tweens each star image, and OnClickYes later compares that count with the number
 * of star buttons.
 */
using Fruitfall.Engine.Tweens;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.PlayerData.StoreRating;
using Fruitfall.UI.Screens;

namespace Fruitfall.TemplateScreens.Rate;

/// <summary>
/// The rate popup: the player picks a number of stars; yes with every star lit starts the store's rating flow, any
/// lower rating only closes. Each opening starts with no star lit.
/// </summary>
[PopupInfo(PaviskRateGamePopupView.Address, isEnableBlur: true, isCloseWhenTapOutside: true, isOverlay: false)]
public class PaviskRateGamePopupPresenter : PaviskBasePopupPresenter<PaviskRateGamePopupView>
{
    public const float ShowSeconds = 0.5f;

    public const float HideSeconds = 0.3f;

    public const float YesPulseSeconds = 1f;

    private readonly PaviskStoreRatingHandler _storeRatingHandler;
    private int _lastStarCount;

    public PaviskRateGamePopupPresenter(SignalBus signalBus, ILogService logger, IScreenManager screenManager, PaviskStoreRatingHandler storeRatingHandler)
        : base(signalBus, logger)
    {
        ScreenManager = screenManager ?? throw new ArgumentNullException(nameof(screenManager));
        _storeRatingHandler = storeRatingHandler ?? throw new ArgumentNullException(nameof(storeRatingHandler));
    }

    /// <summary>The stars chosen in this opening.</summary>
    public int LastStarCount => _lastStarCount;

    protected IScreenManager ScreenManager { get; }

    public override Task BindData()
    {
        _lastStarCount = 0;
        foreach (var star in View.StarImages)
        {
            // A tween left from an earlier tap would go on writing the scale after it is set to
            // zero, so it is stopped first.
            star.Transform.KillTweens();
            star.Transform.LocalScale = System.Numerics.Vector2.Zero;
        }
        return Task.CompletedTask;
    }

    /// <summary>Lights the first <paramref name="count"/> stars and puts out the others.</summary>
    public void OnClickStar(int count)
    {
        _lastStarCount = count;
        // With a count of 3, indexes 0 to 2 grow and the rest shrink.
        for (var i = 0; i < View.StarImages.Count; i++) AnimateStar(i, i < count);
    }

    public virtual void OnClickYes()
    {
        // The bar is the view's own button count: with five stars, 0 to 4 go straight to closing.
        if (_lastStarCount == View.StarButtons.Count) _storeRatingHandler.LaunchStoreRating();
        CloseView();
    }

    public virtual void OnClickLater() => CloseView();

    protected override void OnViewReady()
    {
        base.OnViewReady();
        View.YesButton.OnClick.AddListener(OnClickYes);
        View.LaterButton.OnClick.AddListener(OnClickLater);
        for (var i = 0; i < View.StarButtons.Count; i++)
        {
            // Each listener needs its own copy, since a lambda capturing i would see the value
            // left after the loop.
            var count = i + 1;
            View.StarButtons[i].OnClick.AddListener(() => OnClickStar(count));
        }
        YesButtonAnimation();
    }

    // Menu animations: they play while the game is paused.
    private void AnimateStar(int position, bool shown)
    {
        if (position < 0 || position >= View.StarImages.Count) return;
        var star = View.StarImages[position].Transform;
        // Stops the previous tween so that quick taps don't leave two of them driving one scale.
        star.KillTweens();
        if (shown) star.TweenScale(1f, ShowSeconds).SetEase(Ease.OutElastic).SetUnscaled();
        else star.TweenScale(0f, HideSeconds).SetEase(Ease.OutCirc).SetUnscaled();
    }

    private void YesButtonAnimation()
    {
        var yes = View.YesButton.Transform;
        // Sets the pulse's lower end, so that it swings between 1 and 1.1.
        yes.LocalScale = System.Numerics.Vector2.One;
        yes.TweenScale(1.1f, YesPulseSeconds).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).SetUnscaled();
    }
}
