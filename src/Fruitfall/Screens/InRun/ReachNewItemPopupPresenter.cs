using Fruitfall.Ads;
using Fruitfall.Framework.Audio;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.Gameplay.Helpers;
using Fruitfall.Gameplay.Items;
using Fruitfall.UI.Screens;

namespace Fruitfall.Screens.InRun;

/// <summary>Shows the largest fruit now on the board; closing asks for an interstitial and closes once the facade has answered.</summary>
[PopupInfo(ReachNewItemPopupView.Address, isEnableBlur: true, isCloseWhenTapOutside: true, isOverlay: false)]
public sealed class ReachNewItemPopupPresenter : PaviskBasePopupPresenter<ReachNewItemPopupView>
{
    public const string Placement = "ReachNewItem";

    private readonly ItemManager _itemManager;
    private readonly ItemHelper _itemHelper;
    private readonly PaviskAdServiceWrapper _adService;
    private readonly IAudioService _audio;
    private bool _closing;

    public ReachNewItemPopupPresenter(SignalBus signalBus, ILogService logger, ItemManager itemManager, ItemHelper itemHelper,
        PaviskAdServiceWrapper adService, IAudioService audio) : base(signalBus, logger)
    {
        _itemManager = itemManager;
        _itemHelper = itemHelper;
        _adService = adService;
        _audio = audio;
    }

    public override Task BindData()
    {
        _closing = false;
        _audio.PlaySound("sfx_new_item");
        View.NewReachedItemImage.Sprite = _itemHelper.GetItemIconSprite(_itemManager.HighestItemId());
        return Task.CompletedTask;
    }

    public override void CloseView()
    {
        // One press asks for one ad, however often the button is hit while the facade answers.
        if (_closing) return;
        _closing = true;
        _adService.ShowInterstitialAd(Placement, _ => base.CloseView());
    }

    protected override void OnViewReady()
    {
        base.OnViewReady();
        View.CloseButton.OnClick.AddListener(CloseView);
    }
}
