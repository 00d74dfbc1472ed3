using Fruitfall.Ads;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Tasks;
using Fruitfall.Framework.Assets;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.PlayerData.Blueprints;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.TemplateScreens.Home;
using Fruitfall.UI.Screens;

namespace Fruitfall.TemplateScreens.Unlock;

/// <summary>
/// Offers one item of the item table for a rewarded ad: once the ad is watched the item is owned and the popup
/// closes. The get button stays off until an ad is ready. Nothing in the game opens it.
/// </summary>
[PopupInfo(PaviskItemUnlockPopupView.Address, isEnableBlur: true, isCloseWhenTapOutside: true, isOverlay: false)]
public class PaviskItemUnlockPopupPresenter : PaviskBasePopupPresenter<PaviskItemUnlockPopupView, PaviskItemUnlockPopupModel>
{
    private readonly IGameAssets _gameAssets;
    private readonly PaviskAdServiceWrapper _adService;
    private readonly PaviskItemBlueprint _itemBlueprint;
    private readonly PaviskInventoryDataController _inventory;

    public PaviskItemUnlockPopupPresenter(SignalBus signalBus, ILogService logger, IScreenManager screenManager, IGameAssets gameAssets,
        PaviskAdServiceWrapper adService, PaviskItemBlueprint itemBlueprint, PaviskInventoryDataController inventory) : base(signalBus, logger)
    {
        ScreenManager = screenManager ?? throw new ArgumentNullException(nameof(screenManager));
        _gameAssets = gameAssets ?? throw new ArgumentNullException(nameof(gameAssets));
        _adService = adService ?? throw new ArgumentNullException(nameof(adService));
        _itemBlueprint = itemBlueprint ?? throw new ArgumentNullException(nameof(itemBlueprint));
        _inventory = inventory ?? throw new ArgumentNullException(nameof(inventory));
    }

    /// <summary>The rewarded ad's placement, both for the button's readiness and for the ad itself.</summary>
    public virtual string AdPlacement => "unlock";

    protected IScreenManager ScreenManager { get; }

    /// <summary>Shows the item; an id the item table lacks, or a picture that cannot load, keeps the popup from opening.</summary>
    public override async Task BindData(PaviskItemUnlockPopupModel popupModel)
    {
        ArgumentNullException.ThrowIfNull(popupModel);
        View.BtnGet.BindData(AdPlacement);
        PaviskItemRecord? item = null;
        foreach (var row in _itemBlueprint.Values)
        {
            if (row.Id != popupModel.ItemId) continue;
            item = row;
            break;
        }
        if (item == null) throw new KeyNotFoundException("The item table (PaviskItem) has no item " + popupModel.ItemId + " to offer.");
        View.ImgItem.Sprite = await _gameAssets.LoadAssetAsync<Sprite>(item.ImageAddress)
            ?? throw new InvalidOperationException("The picture " + item.ImageAddress + " of item " + item.Id + " did not load.");
    }

    public virtual void OnClickHome() => ScreenManager.OpenScreen<PaviskHomeSimpleScreenPresenter>().Forget();

    /// <summary>With an ad ready, shows it; once watched, the item is owned and the popup closes.</summary>
    public virtual void OnClickGet()
    {
        if (!_adService.IsRewardedAdReady(AdPlacement)) return;
        var itemId = Model.ItemId;
        _adService.ShowRewardedAd(AdPlacement, () =>
        {
            _inventory.UpdateStatusItemData(itemId, PaviskItemData.Status.Owned);
            CloseView();
        });
    }

    public virtual void OnClickSkip() => CloseView();

    public override void Dispose()
    {
        base.Dispose();
        View.BtnGet.Dispose();
    }

    protected override void OnViewReady()
    {
        base.OnViewReady();
        View.BtnGet.OnViewReady(_adService);
        View.BtnHome.OnClick.AddListener(OnClickHome);
        View.BtnGet.Button!.OnClick.AddListener(OnClickGet);
        View.BtnSkip.OnClick.AddListener(OnClickSkip);
    }
}
