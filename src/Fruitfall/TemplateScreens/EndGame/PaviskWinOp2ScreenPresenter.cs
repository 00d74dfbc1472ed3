using Fruitfall.Ads;
using Fruitfall.Ads.Contracts;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.PlayerData.Feedback;
using Fruitfall.UI.Screens;

namespace Fruitfall.TemplateScreens.EndGame;

/// <summary>
/// The second win screen: a medium-rectangle ad in the middle and no banner while it is open, the win sound, a
/// doubled reward for a rewarded ad. Closing it brings the banner back.
/// </summary>
[ScreenInfo(PaviskWinOP2Screen.Address)]
public class PaviskWinOp2ScreenPresenter : BaseEndGameScreenPresenter<PaviskWinOP2Screen>
{
    public const string X2RewardPlacement = "x2Reward";

    public const int BannerWidth = 320;

    public const int BannerHeight = 50;

    public PaviskWinOp2ScreenPresenter(SignalBus signalBus, ILogService logger, PaviskSoundServices soundServices, PaviskAdServiceWrapper adService)
        : base(signalBus, logger, soundServices, adService)
    {
    }

    public override Task BindData()
    {
        PaviskAdService.ShowMREC<PaviskWinOp2ScreenPresenter>(AdViewPosition.Centered);
        SoundServices.PlaySoundWin();
        PaviskAdService.HideBannerAd();
        return Task.CompletedTask;
    }

    public override void Dispose()
    {
        base.Dispose();
        PaviskAdService.HideMREC(AdViewPosition.Centered);
        PaviskAdService.ShowBannerAd(BannerWidth, BannerHeight);
    }

    public override void OnClickNext()
    {
    }

    public virtual void OnX2Reward() => PaviskAdService.ShowRewardedAd(X2RewardPlacement, AfterWatchAdsX2Reward);

    /// <summary>What doubling is is the level game's to decide.</summary>
    public virtual void AfterWatchAdsX2Reward()
    {
    }

    protected override void OnViewReady()
    {
        base.OnViewReady();
        View.BtnX2Reward.OnClick.AddListener(OnX2Reward);
    }
}
