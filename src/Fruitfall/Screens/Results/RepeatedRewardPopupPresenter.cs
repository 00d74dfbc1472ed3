/*
 * Hands the claim over to the run's rewards service and then closes the popup. The texts are fixed
 * in the view, so BindData has nothing to fill, and the claim button is wired once the view is
 * ready.
 */
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.Screens.Common;
using Fruitfall.UI.Screens;

namespace Fruitfall.Screens.Results;

/// <summary>Grants every repeating reward that is due, then closes.</summary>
[PopupInfo(RepeatedRewardPopupView.Address, isEnableBlur: true, isCloseWhenTapOutside: true, isOverlay: false)]
public sealed class RepeatedRewardPopupPresenter : PaviskBasePopupPresenter<RepeatedRewardPopupView>
{
    private readonly IRunRewards _rewards;

    public RepeatedRewardPopupPresenter(SignalBus signalBus, ILogService logger, IRunRewards rewards) : base(signalBus, logger)
    {
        _rewards = rewards;
    }

    public override Task BindData() => Task.CompletedTask;

    public void OnClaim()
    {
        // Closing without this button, such as by a tap outside, does not reach this call.
        _rewards.ClaimRepeatedReward();
        CloseView();
    }

    protected override void OnViewReady()
    {
        base.OnViewReady();
        View.ClaimButton.OnClick.AddListener(OnClaim);
    }
}
