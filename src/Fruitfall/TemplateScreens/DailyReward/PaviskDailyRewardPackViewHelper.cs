using System.Globalization;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Tweens;
using Fruitfall.Framework.Assets;
using Fruitfall.PlayerData.DailyReward;

namespace Fruitfall.TemplateScreens.DailyReward;

/// <summary>
/// How a day's pack looks: "TODAY" or "DAY n", the current day's background, the claimed check (popping in), the
/// mark of a day that may be taken early for an ad, and the pack picture. A game registers its own subclass for
/// another look or a claim effect.
/// </summary>
public class PaviskDailyRewardPackViewHelper
{
    public const string TodayLabel = "TODAY";

    /// <summary>Seconds the claimed check takes to pop in, and the pause after it before the pack picture.</summary>
    public const float CheckPopSeconds = 1f;

    public PaviskDailyRewardPackViewHelper(IGameAssets gameAssets, PaviskDailyRewardController dailyRewardController)
    {
        GameAssets = gameAssets ?? throw new ArgumentNullException(nameof(gameAssets));
        DailyRewardController = dailyRewardController ?? throw new ArgumentNullException(nameof(dailyRewardController));
    }

    protected IGameAssets GameAssets { get; }

    protected PaviskDailyRewardController DailyRewardController { get; }

    /// <summary>The label of a day when the current day is <paramref name="currentDay"/> (both counted from 1).</summary>
    public static string DayLabel(int day, int currentDay) =>
        day == currentDay ? TodayLabel : string.Format(CultureInfo.InvariantCulture, "{0}{1}", "DAY ", day);

    /// <summary>
    /// Fills the pack's view. The check's pop and the pause after it run on unscaled time, as the popup shows over a
    /// paused game; a binding that is overtaken by the next one (the pack rebound or let go) stops there.
    /// </summary>
    public virtual async Task BindDataItem(PaviskDailyRewardPackModel model, PaviskDailyRewardPackView view, PaviskDailyRewardPackPresenter presenter)
    {
        ArgumentNullException.ThrowIfNull(model);
        ArgumentNullException.ThrowIfNull(view);
        ArgumentNullException.ThrowIfNull(presenter);
        var binding = presenter.BindingToken;
        var record = model.DailyRewardRecord;
        var isCurrentDay = record.Day == DailyRewardController.GetCurrentDayIndex() + 1;
        view.TxtDayLabel.Text = DayLabel(record.Day, DailyRewardController.GetCurrentDayIndex() + 1);
        view.TxtDayLabel.Color = isCurrentDay ? view.CurrentDayLabelColor : view.DayLabelColor;
        if (view.ImgBackground != null) (isCurrentDay ? view.SprBgCurrentDay : view.SprBgNormal).ApplyTo(view.ImgBackground);
        var isClaimed = model.RewardStatus == RewardStatus.Claimed;
        view.ObjClaimedCheckIcon.SetActive(isClaimed);
        view.ObjClaimed.SetActive(isClaimed);
        view.OnClickClaimButton = () => model.OnClick?.Invoke(presenter);
        view.ObjClaimByAds?.SetActive(model.RewardStatus == RewardStatus.Locked && model.IsGetWithAds);
        if (isClaimed)
        {
            var check = view.ObjClaimedCheckIcon.Transform;
            check.LocalScale = System.Numerics.Vector2.Zero;
            check.TweenScale(1f, CheckPopSeconds).SetEase(Ease.OutBounce).SetUnscaled().SetTarget(check);
            try
            {
                await view.Host.Tasks.Delay(CheckPopSeconds, unscaled: true, binding);
            }
            catch (OperationCanceledException)
            {
                return;
            }
            if (binding.IsCancellationRequested || view.IsDestroyed) return;
        }
        if (view.PackImg == null) return;
        var hasPicture = !string.IsNullOrEmpty(record.PackImage);
        view.PackImg.GameObject.SetActive(hasPicture);
        if (hasPicture) view.PackImg.Sprite = GameAssets.ForceLoadAsset<Sprite>(record.PackImage);
    }

    public virtual void DisposeItem(PaviskDailyRewardPackPresenter presenter)
    {
    }

    /// <summary>Runs for each pack that a claim has just taken; a game plays its claim effect here.</summary>
    public virtual void OnClaimReward(PaviskDailyRewardPackPresenter presenter)
    {
    }
}
