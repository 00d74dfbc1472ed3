/*
 * Fills the popup from the booster's table row and level data, then offers two ways to get the
 * booster. The ad route hands a callback to the ad service, and that callback closes the popup
 * before activating the booster on the board. The buy route works only on the inventory and leaves
 * the popup open. Both read the booster id from the bound model, so a model has to be bound before
 * either button is used.
 */
using Fruitfall.Ads;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Tasks;
using Fruitfall.Framework.Assets;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.Gameplay.Board;
using Fruitfall.Gameplay.Boosters;
using Fruitfall.Gameplay.Helpers;
using Fruitfall.Gameplay.Keys;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.Tables.Game;
using Fruitfall.UI.Screens;

namespace Fruitfall.Screens.Results;

/// <summary>
/// Offers a booster the player has none of: a rewarded ad uses it at once, after the popup has closed; "buy" trades
/// one ads ticket for one booster and keeps the popup open. A short ticket leads to the shop through the
/// inventory's not-enough signal.
/// </summary>
[PopupInfo(UseBoosterPopupView.Address, isEnableBlur: true, isCloseWhenTapOutside: true, isOverlay: false)]
public sealed class UseBoosterPopupPresenter : PaviskBasePopupPresenter<UseBoosterPopupView, UseBoosterPopupModel>
{
    public const string Placement = "SpecialMove";

    private readonly IGameAssets _gameAssets;
    private readonly BoosterBlueprint _boosterBlueprint;
    private readonly GamePlayManager _gamePlayManager;
    private readonly GameplayBoosterStateDataController _boosters;
    private readonly AbilityDescriptionFormatter _formatter;
    private readonly PaviskAdServiceWrapper _adService;
    private readonly PaviskInventoryDataController _inventory;

    public UseBoosterPopupPresenter(SignalBus signalBus, ILogService logger, IGameAssets gameAssets, BoosterBlueprint boosterBlueprint,
        GamePlayManager gamePlayManager, GameplayBoosterStateDataController boosters, AbilityDescriptionFormatter formatter,
        PaviskAdServiceWrapper adService, PaviskInventoryDataController inventory) : base(signalBus, logger)
    {
        _gameAssets = gameAssets;
        _boosterBlueprint = boosterBlueprint;
        _gamePlayManager = gamePlayManager;
        _boosters = boosters;
        _formatter = formatter;
        _adService = adService;
        _inventory = inventory;
    }

    public override Task BindData(UseBoosterPopupModel popupModel)
    {
        var row = _boosterBlueprint.GetDataById(popupModel.BoosterId);
        View.TxtTitle.Text = "Use " + row.Name;
        View.ImgBooster.Sprite = _gameAssets.ForceLoadAsset<Sprite>(row.ThumbnailAddressableName);
        View.ImgTicket.Sprite = _gameAssets.ForceLoadAsset<Sprite>("icon_ads_ticket");
        var level = _boosters.GetBoosterLevelData(popupModel.BoosterId);
        // A row flagged UseSpecialDescription shows the level 1 text exactly as stored, whatever
        // the booster's current level; other rows have the current level's text formatted with
        // that level's ability data.
        View.TxtAbility.Text = row.UseSpecialDescription
            ? _boosters.GetBoosterLevelData(popupModel.BoosterId, 1).Description
            : _formatter.FormatDescription(level.Description, level.AbilityData);
        return Task.CompletedTask;
    }

    public void OnWatchAd()
    {
        // The id is copied before the ad starts, so the callback uses the booster that was offered
        // at the tap and does not read Model again later.
        var boosterId = Model.BoosterId;
        _adService.ShowRewardedAd(Placement, () => UseAfterClose(boosterId).Forget());
    }

    public async Task OnBuy()
    {
        var boosterId = Model.BoosterId;
        // The ticket is paid first, and the booster is added only if that payment returns true.
        // Boosters are held in the inventory as currencies under their own id, so a purchase is -1
        // AdsTicket followed by +1 of the booster id.
        if (await _inventory.AddCurrency(-1, Currency.AdsTicket)) _inventory.AddCurrency(1, boosterId).Forget();
    }

    protected override void OnViewReady()
    {
        base.OnViewReady();
        View.BtnWatchAd.OnClick.AddListener(OnWatchAd);
        View.BtnBuy.OnClick.AddListener(() => OnBuy().Forget());
        View.BtnClose.OnClick.AddListener(CloseView);
    }

    private async Task UseAfterClose(string boosterId)
    {
        // The close is awaited so that the booster starts with the popup gone; swapping these two
        // lines would activate it underneath the popup.
        await CloseViewAsync();
        _gamePlayManager.ActiveSpecialItem(boosterId);
    }
}
