/*
 * Drives one carousel cell. BindData stores the model, loads its picture, fills the view from the
 * item, shop and player records and connects the two buttons. A tap on unlock passes through the
 * gate under the item's id and on to the collection helper, whose callback redraws the cell; a tap
 * on select changes the category's item and redraws at once. The presenter can be bound to another
 * model while a purchase is running, so the purchase code carries the model it began with instead
 * of reading Model again.
 */
using System.Globalization;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Tasks;
using Fruitfall.Framework.Assets;
using Fruitfall.Framework.Signals;
using Fruitfall.Meta.Collection;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.PlayerData.Toast;
using Fruitfall.Screens.Collection.Common;
using Fruitfall.UI.Items;
using Fruitfall.UI.Screens;

namespace Fruitfall.Screens.Collection.Items;

/// <summary>
/// A carousel cell: it shows an item with its price, buys it the way its shop row says (one purchase of an item at a
/// time, so a double tap pays once) and makes an owned item the one its category uses.
/// </summary>
public class BaseCollectionItemPresenter<TView, TModel> : BaseUIItemPresenter<TView, TModel>
    where TView : BaseCollectionItemView
    where TModel : BaseCollectionItemModel
{
    public const string AdPlacement = "UnlockItemByAds";

    private readonly CollectionActionGate _gate;
    private readonly ToastController _toast;
    /// <summary>
    /// The two handlers are kept as fields so that adding and removing a listener use the same
    /// delegate, without creating one at each bind.
    /// </summary>
    private readonly Action _buy;
    private readonly Action _select;

    public BaseCollectionItemPresenter(IGameAssets gameAssets, CollectionDataHelper collectionDataHelper, IScreenManager screenManager, SignalBus signalBus,
        CollectionActionGate gate, ToastController toast) : base(gameAssets)
    {
        CollectionDataHelper = collectionDataHelper ?? throw new ArgumentNullException(nameof(collectionDataHelper));
        ScreenManager = screenManager ?? throw new ArgumentNullException(nameof(screenManager));
        SignalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        _gate = gate ?? throw new ArgumentNullException(nameof(gate));
        _toast = toast ?? throw new ArgumentNullException(nameof(toast));
        _buy = OnClickUnlock;
        _select = OnClickSelect;
    }

    public CollectionDataHelper CollectionDataHelper { get; }

    public SignalBus SignalBus { get; }

    public IScreenManager ScreenManager { get; }

    public TModel? Model { get; private set; }

    /// <summary>
    /// Model has to be set first, because the three steps after it read it and take no argument.
    /// </summary>
    public override void BindData(TModel param)
    {
        Model = param ?? throw new ArgumentNullException(nameof(param));
        Setup();
        BindView();
        SetButtonAction();
    }

    /// <summary>The item's picture.</summary>
    public virtual void Setup()
    {
        // An item without a picture address clears the sprite, so a reused view does not go on
        // showing the previous item's picture.
        var key = Model?.ItemRecord?.ImageAddress;
        View.imgItem.Sprite = string.IsNullOrEmpty(key) ? null : GameAssets.ForceLoadAsset<Sprite>(key);
    }

    /// <summary>
    /// Removes each handler before adding it, so binding this presenter again does not register a
    /// handler twice and run it twice for one tap.
    /// </summary>
    public virtual void SetButtonAction()
    {
        View.btnUnlock.OnClick.RemoveListener(_buy);
        View.btnSelected.OnClick.RemoveListener(_select);
        View.btnUnlock.OnClick.AddListener(_buy);
        View.btnSelected.OnClick.AddListener(_select);
    }

    public virtual void BindView()
    {
        var item = Model?.ItemRecord;
        var shop = Model?.ShopRecord;
        var entry = Model?.ItemData;
        if (item == null || shop == null || entry == null)
        {
            // A placeholder shows nothing to buy or choose.
            View.GameObject.SetActive(false);
            return;
        }
        // Needed because the same view may have been hidden for a placeholder before.
        View.GameObject.SetActive(true);
        var owned = entry.CurrentStatus == PaviskItemData.Status.Owned;
        View.objSelected.SetActive(string.Equals(CollectionDataHelper.GetSelectedItemId(item.Category), item.Id, StringComparison.Ordinal));
        var currency = shop.CurrencyID?.Trim() ?? "";
        // Only the exact ids "Coin" and "AdsTicket" get a price badge, after trimming: " Coin "
        // shows the coin badge, "coin" shows none. Unlock types None and DailyReward show no badge
        // at all.
        var soft = shop.UnlockType == PaviskItemData.UnlockType.SoftCurrency;
        View.objCoinPrice.SetActive(soft && currency == "Coin");
        View.objAdsTicketPrice.SetActive(soft && currency == "AdsTicket");
        View.objShardPrice.SetActive(shop.UnlockType == PaviskItemData.UnlockType.Shard);
        View.objAds.SetActive(shop.UnlockType == PaviskItemData.UnlockType.Ads);
        View.objLocked.SetActive(!owned);
        View.txtName.Text = item.Name;
        // All three labels get the same price and colour, since at most one of their badges is
        // visible. Red means the helper says the item can't be bought at present.
        var price = string.Format(CultureInfo.InvariantCulture, "{0}", shop.Price);
        var colour = CollectionDataHelper.IsAvailableToBuy(item.Id) ? Color.White : new Color(1f, 0f, 0f, 1f);
        foreach (var text in (ReadOnlySpan<Engine.UI.TextLabel>)[View.txtCoinPrice, View.txtAdsTicketPrice, View.txtShardPrice])
        {
            text.Text = price;
            text.Color = colour;
        }
        View.btnUnlock.GameObject.SetActive(!owned);
        View.btnSelected.GameObject.SetActive(owned);
    }

    /// <summary>Buys the item; a tap while a purchase of it is on its way does nothing.</summary>
    public void OnClickUnlock()
    {
        // The local ties the purchase to the item that was tapped, even if the cell is bound to
        // another before the task ends. The click handler does not wait for that task.
        var model = Model;
        if (model?.ItemData == null) return;
        _gate.RunAsync(model.ItemData.Id, () => BuyAsync(model)).Forget();
    }

    /// <summary>Makes the owned item the one its category uses.</summary>
    public void OnClickSelect()
    {
        var model = Model;
        if (model?.ItemData == null || model.ItemData.CurrentStatus != PaviskItemData.Status.Owned) return;
        // The choice is stored before BindView, which reads the selected id back to decide on the
        // frame. Only this cell is redrawn here; the cell that had the frame before must be
        // redrawn by someone else, such as a listener of OnSelectItem.
        CollectionDataHelper.SelectItem(model);
        model.OnSelectItem?.Invoke(model);
        BindView();
    }

    public override void Dispose()
    {
        base.Dispose();
        if (View == null) return;
        View.btnUnlock.OnClick.RemoveListener(_buy);
        View.btnSelected.OnClick.RemoveListener(_select);
    }

    /// <summary>
    /// Runs inside the gate and decides in order: an owned item ends quietly, an item with no way
    /// to buy it here gets a toast, and the rest goes to the helper.
    /// </summary>
    private async Task BuyAsync(TModel model)
    {
        var shop = model.ShopRecord!;
        // A tap that comes after the purchase went through has nothing left to buy.
        if (model.ItemData!.CurrentStatus == PaviskItemData.Status.Owned) return;
        if (!HasPurchasePath(shop.UnlockType))
        {
            _toast.ShowToast(NoPurchaseMessage(model), 0f, 0f, ToastPosition.Center);
            return;
        }
        await CollectionDataHelper.BuyItem(model, AdPlacement, () =>
        {
            // The model's listener is told of the purchase whatever the cell shows by then, but
            // the cell is redrawn only if it still shows this model.
            model.OnBuyItem?.Invoke(model);
            if (ReferenceEquals(Model, model)) BindView();
        });
    }

    /// <summary>
    /// Shard and DailyReward items fail this test, so a tap on their unlock button leads to a
    /// message instead of a purchase.
    /// </summary>
    private static bool HasPurchasePath(PaviskItemData.UnlockType type) =>
        type is PaviskItemData.UnlockType.None or PaviskItemData.UnlockType.SoftCurrency or PaviskItemData.UnlockType.Ads;

    /// <summary>What the player reads when the item is obtained elsewhere than in the collection.</summary>
    public static string NoPurchaseMessage(BaseCollectionItemModel model)
    {
        // A missing item record gives "This item", and a missing shop record falls to the last
        // case, so together they read "This item can't be bought here".
        var name = model.ItemRecord?.Name ?? "This item";
        return model.ShopRecord?.UnlockType switch
        {
            PaviskItemData.UnlockType.DailyReward => name + " comes with the daily rewards",
            PaviskItemData.UnlockType.Shard => name + " is unlocked with shards from packs",
            _ => name + " can't be bought here",
        };
    }
}
