/*
 * Binds one item cell: BindData starts BindAsync, which stores the model, shows the state object
 * for the item's status, writes the price, attaches the button handlers and then awaits the
 * picture. Presses go back through the callbacks of the stored model. That same field tells a
 * finished picture load whether the cell still shows the item it was started for.
 */
using System.Globalization;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Tasks;
using Fruitfall.Framework.Assets;
using Fruitfall.Framework.Logging;
using Fruitfall.PlayerData.Inventory;

namespace Fruitfall.TemplateScreens.Collection.Elements;

/// <summary>Shows a cell of the first collection screen by its item's status, with its picture and price, and passes its presses on.</summary>
public sealed class ItemCollectionItemPresenter : BaseItemCollectionPresenter<ItemCollectionItemView, ItemCollectionItemModel>
{
    private readonly PaviskInventoryData _inventoryData;
    private ItemCollectionItemModel? _model;

    public ItemCollectionItemPresenter(IGameAssets gameAssets, PaviskInventoryData inventoryData) : base(gameAssets)
    {
        _inventoryData = inventoryData ?? throw new ArgumentNullException(nameof(inventoryData));
    }

    public ItemCollectionItemModel? Model => _model;

    /// <summary>
    /// Returns at the first incomplete await, so status, price and handlers are already set while
    /// the picture may still be loading.
    /// </summary>
    public override void BindData(ItemCollectionItemModel param) => BindAsync(param).Forget();

    public void OnSelect()
    {
        // The model is read at press time, so a press reports the item bound last; without a model
        // or callback it does nothing.
        if (_model != null) _model.OnSelected?.Invoke(_model);
    }

    public void OnBuyItem()
    {
        if (_model != null) _model.OnBuy?.Invoke(_model);
    }

    /// <summary>Shows the state object of a status; an item on its way to being unlocked shows as unlocked.</summary>
    public void Init(PaviskItemData.Status status)
    {
        // Hiding all three objects first keeps a reused cell from showing two states; an unknown
        // status throws with all of them hidden.
        Init();
        switch (status)
        {
            case PaviskItemData.Status.Owned:
                InitItemOwned();
                break;
            case PaviskItemData.Status.Unlocked:
            case PaviskItemData.Status.InProgress:
                InitItemUnLocked();
                break;
            case PaviskItemData.Status.Locked:
                InitItemLocked();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(status), status, "An item is owned, unlocked, in progress or locked.");
        }
    }

    public void Init()
    {
        View.LockedObj?.SetActive(false);
        View.OwnedObj?.SetActive(false);
        View.UnlockedObj?.SetActive(false);
    }

    public void InitItemLocked() => View.LockedObj?.SetActive(true);

    public void InitItemUnLocked() => View.UnlockedObj?.SetActive(true);

    public void InitItemOwned() => View.OwnedObj?.SetActive(true);

    public override void Dispose()
    {
        base.Dispose();
        // Clears every listener added through OnClick, not just this presenter's own.
        View.SelectButton?.OnClick.RemoveAllListeners();
        View.BuyItemButton?.OnClick.RemoveAllListeners();
    }

    private async Task BindAsync(ItemCollectionItemModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        _model = model;
        var entry = model.PaviskItemInventoryData;
        Init(entry.CurrentStatus);
        // An item without a shop record shows 0.
        if (View.PriceText != null) View.PriceText.Text = string.Format(CultureInfo.InvariantCulture, "{0}", entry.ShopBlueprintRecord?.Price ?? 0);
        View.SelectButton?.OnClick.AddListener(OnSelect);
        View.BuyItemButton?.OnClick.AddListener(OnBuyItem);
        var key = entry.ItemBlueprintRecord?.ImageAddress ?? "";
        var view = View;
        try
        {
            var sprite = await GameAssets.LoadAssetAsync<Sprite>(key);
            // The cell may be bound again during the load: if A's picture arrives after B was
            // bound, _model is B and the picture is dropped.
            if (!view.IsDestroyed && view.ItemImage != null && ReferenceEquals(_model, model)) view.ItemImage.Sprite = sprite;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // A failed load leaves the image unchanged and the rest of the cell usable.
            LogService.Of(view).Warning("The picture " + key + " of item " + entry.Id + " could not be loaded: " + e.Message);
        }
    }
}
