using Fruitfall.Ads;
using Fruitfall.Ads.Contracts;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.PlayerData.Feedback;
using Fruitfall.UI.Screens;

namespace Fruitfall.TemplateScreens.EndGame;

/// <summary>The second lose screen: a medium-rectangle ad in the middle while it is open, the lose sound, continue for a rewarded ad.</summary>
[ScreenInfo(PaviskLoseOP2Screen.Address)]
public class PaviskLoseOp2Presenter : BaseEndGameScreenPresenter<PaviskLoseOP2Screen>
{
    public const string ContinuePlacement = "Lose_Continue";

    public PaviskLoseOp2Presenter(SignalBus signalBus, ILogService logger, PaviskSoundServices soundServices, PaviskAdServiceWrapper adService)
        : base(signalBus, logger, soundServices, adService)
    {
    }

    public override Task BindData()
    {
        PaviskAdService.ShowMREC<PaviskLoseOp2Presenter>(AdViewPosition.Centered);
        SoundServices.PlaySoundLose();
        return Task.CompletedTask;
    }

    public override void Dispose()
    {
        base.Dispose();
        PaviskAdService.HideMREC(AdViewPosition.Centered);
    }

    public override void OnClickNext()
    {
    }

    public virtual void OnContinue() => PaviskAdService.ShowRewardedAd(ContinuePlacement, AfterWatchAd);

    /// <summary>What continuing does is the level game's to decide.</summary>
    public virtual void AfterWatchAd()
    {
    }

    protected override void OnViewReady()
    {
        base.OnViewReady();
        View.BtnContinue.OnClick.AddListener(OnContinue);
    }
}
