/*
 * Fills the popup's texts from the model and sends the player on when the button is tapped.
 * BindData picks the wording by redirect type; OnGoToButtonClicked reads the same type again from
 * Model to choose the destination. The close button only closes the popup.
 */
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.Screens.Common;
using Fruitfall.UI.Screens;

namespace Fruitfall.Screens.InRun;

/// <summary>Tells the player a currency is short and leads to the shop (scrolled to the right pack) or to the gacha.</summary>
[PopupInfo(RedirectShopPopupView.Address, isEnableBlur: true, isCloseWhenTapOutside: true, isOverlay: false)]
public sealed class RedirectShopPopupPresenter : PaviskBasePopupPresenter<RedirectShopPopupView, RedirectShopPopupModel>
{
    private readonly IScreenManager _screenManager;
    private readonly IRunFlow _runFlow;

    public RedirectShopPopupPresenter(SignalBus signalBus, ILogService logger, IScreenManager screenManager, IRunFlow runFlow) : base(signalBus, logger)
    {
        _screenManager = screenManager;
        _runFlow = runFlow;
    }

    public override Task BindData(RedirectShopPopupModel popupModel)
    {
        // Only the gacha type speaks of shards; any other type gets the coin and shop wording.
        var currency = popupModel.RedirectType == RedirectType.Gacha ? "Shard" : "Coin";
        View.TxtShopType.Text = popupModel.RedirectType == RedirectType.Gacha ? "Go to Gacha" : "Go to Shop";
        View.TxtCurrency.Text = "Not enough " + currency;
        View.TxtBuyMore.Text = "Buy more " + currency + " and get more rewards!";
        return Task.CompletedTask;
    }

    public void OnGoToButtonClicked()
    {
        // Everything is closed before the destination opens; in the other order the new screen
        // would be closed along with the rest.
        _screenManager.CloseAllScreen();
        // A type that is neither gacha nor shop opens nothing, so the tap then only closes the
        // screens.
        if (Model.RedirectType == RedirectType.Gacha) _runFlow.OpenGachaScreen();
        else if (Model.RedirectType == RedirectType.Shop) _runFlow.OpenShopScreen(Model.InsufficientType);
    }

    protected override void OnViewReady()
    {
        base.OnViewReady();
        View.BtnRedirect.OnClick.AddListener(OnGoToButtonClicked);
        View.CloseButton.OnClick.AddListener(CloseView);
    }
}
