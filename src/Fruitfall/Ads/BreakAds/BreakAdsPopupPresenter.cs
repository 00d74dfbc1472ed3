using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.UI.Screens;

namespace Fruitfall.Ads.BreakAds;

/// <summary>The popup before an interstitial; when it closes is up to its <see cref="BreakAdsViewHelper"/>.</summary>
[PopupInfo(BreakAdsPopupView.Address, isEnableBlur: true, isCloseWhenTapOutside: true, isOverlay: true)]
public sealed class BreakAdsPopupPresenter : PaviskBasePopupPresenter<BreakAdsPopupView>
{
    public BreakAdsPopupPresenter(SignalBus signalBus, ILogService logger, BreakAdsViewHelper helper) : base(signalBus, logger)
    {
        Helper = helper ?? throw new ArgumentNullException(nameof(helper));
    }

    public BreakAdsViewHelper Helper { get; }

    /// <summary>The popup opens once the helper's binding has completed.</summary>
    public override Task BindData() => Helper.BindData();

    public override void Dispose()
    {
        base.Dispose();
        Helper.Dispose();
    }

    protected override void OnViewReady()
    {
        base.OnViewReady();
        Helper.OnViewReady(View, this);
    }
}
