using Fruitfall.Ads;
using Fruitfall.Engine.Rendering;
using Fruitfall.Framework.Assets;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.UI.Screens;

namespace Fruitfall.TemplateScreens.Unlock;

/// <summary>
/// Offers an item, named and pictured by the caller, for a rewarded ad; what the ad earns is left to
/// <see cref="OnClaimSuccess"/>, which does nothing here. Nothing in the game opens it.
/// </summary>
[PopupInfo(PaviskSuggestPopupView.Address, isEnableBlur: true, isCloseWhenTapOutside: true, isOverlay: false)]
public class PaviskSuggestPopupPresenter : PaviskBasePopupPresenter<PaviskSuggestPopupView, PaviskSuggestPopupModel>
{
    public const string AdPlacement = "Suggest";

    private readonly IGameAssets _gameAssets;
    private readonly PaviskAdServiceWrapper _adService;
    private Action? _onClaimSuccess;

    public PaviskSuggestPopupPresenter(SignalBus signalBus, ILogService logger, IGameAssets gameAssets, PaviskAdServiceWrapper adService) : base(signalBus, logger)
    {
        _gameAssets = gameAssets ?? throw new ArgumentNullException(nameof(gameAssets));
        _adService = adService ?? throw new ArgumentNullException(nameof(adService));
    }

    /// <summary>The model of the current opening.</summary>
    public PaviskSuggestPopupModel PopupModel { get; private set; } = null!;

    /// <summary>Shows the name and the icon; an icon that cannot load keeps the popup from opening.</summary>
    public override async Task BindData(PaviskSuggestPopupModel popupModel)
    {
        PopupModel = popupModel ?? throw new ArgumentNullException(nameof(popupModel));
        View.ItemName = popupModel.ItemName;
        View.ItemIcon = await _gameAssets.LoadAssetAsync<Sprite>(popupModel.ItemIcon)
            ?? throw new InvalidOperationException("The icon " + popupModel.ItemIcon + " did not load.");
    }

    public virtual void OnCloseButtonClicked() => CloseView();

    /// <summary>Asks for the rewarded ad; the popup stays open.</summary>
    public virtual void OnClaimButtonClicked() => _adService.ShowRewardedAd(AdPlacement, _onClaimSuccess ??= OnClaimSuccess);

    /// <summary>What a watched ad earns; nothing here.</summary>
    public virtual void OnClaimSuccess()
    {
    }

    protected override void OnViewReady()
    {
        base.OnViewReady();
        View.ButtonClaim.OnClick.AddListener(OnClaimButtonClicked);
        View.ButtonClose.OnClick.AddListener(OnCloseButtonClicked);
    }
}
