/*
 * Drives the popup for a newly reached fruit by supplying what the base class leaves open: the ad
 * placement, the close button and the content of each opening. The base calls BindContent through
 * BindData, hooks CloseButton once the view is ready, and closes the popup after the ad request is
 * answered.
 */
using Fruitfall.Ads;
using Fruitfall.Engine.UI;
using Fruitfall.Framework.Audio;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.Gameplay.Helpers;
using Fruitfall.Gameplay.Items;
using Fruitfall.UI.Screens;

namespace Fruitfall.Screens.InRun;

/// <summary>Shows the largest fruit now on the board; closing asks for an interstitial and closes once the facade has answered.</summary>
[PopupInfo(ReachNewItemPopupView.Address, isEnableBlur: true, isCloseWhenTapOutside: true, isOverlay: false)]
public sealed class ReachNewItemPopupPresenter : InterstitialClosePopupPresenter<ReachNewItemPopupView>
{
    public const string Placement = "ReachNewItem";

    private readonly ItemManager _itemManager;
    private readonly ItemHelper _itemHelper;
    private readonly IAudioService _audio;

    public ReachNewItemPopupPresenter(SignalBus signalBus, ILogService logger, ItemManager itemManager, ItemHelper itemHelper,
        PaviskAdServiceWrapper adService, IAudioService audio) : base(signalBus, logger, adService)
    {
        _itemManager = itemManager;
        _itemHelper = itemHelper;
        _audio = audio;
    }

    protected override string ClosePlacement => Placement;

    protected override Button CloseButton => View.CloseButton;

    protected override Task BindContent()
    {
        _audio.PlaySound("sfx_new_item");
        // The highest id is read anew on each binding, so a reopened popup shows the fruit of that
        // moment.
        View.NewReachedItemImage.Sprite = _itemHelper.GetItemIconSprite(_itemManager.HighestItemId());
        return Task.CompletedTask;
    }
}
