using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.Tasks;
using Fruitfall.Framework.Assets;
using Fruitfall.Framework.Logging;
using Fruitfall.PlayerData.Inventory;

namespace Fruitfall.TemplateScreens.CollectionNew;

/// <summary>
/// Every rule of a collection cell in one replaceable place: what it shows, which buttons it offers and what they ask
/// the screen for. A game registers its own subclass to change them.
/// </summary>
public class PaviskCollectionItemViewHelper
{
    public PaviskCollectionItemViewHelper(IGameAssets gameAssets, PaviskInventoryDataController inventoryDataController)
    {
        GameAssets = gameAssets ?? throw new ArgumentNullException(nameof(gameAssets));
        InventoryDataController = inventoryDataController ?? throw new ArgumentNullException(nameof(inventoryDataController));
    }

    public IGameAssets GameAssets { get; }

    protected PaviskInventoryDataController InventoryDataController { get; }

    /// <summary>Fills the cell: the price and the buttons at once, the picture when it has loaded (the old one stays until then).</summary>
    public virtual async Task BindDataItem(ItemCollectionItemModel model, ItemCollectionItemView view)
    {
        ArgumentNullException.ThrowIfNull(model);
        ArgumentNullException.ThrowIfNull(view);
        var shop = model.ShopBlueprintRecord;
        if (view.TxtPrice != null) view.TxtPrice.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}", shop.Price);
        SetViewItem(model, view);
        var key = model.ItemBlueprintRecord.ImageAddress;
        Sprite sprite;
        try
        {
            sprite = await GameAssets.LoadAssetAsync<Sprite>(key);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            LogService.Of(view).Warning("The picture " + key + " of item " + model.ItemData.Id + " could not be loaded: " + e.Message);
            return;
        }
        // The cell may show another item by now.
        if (!view.IsDestroyed && view.ImgIcon != null && ReferenceEquals(view.BoundModel, model)) view.ImgIcon.Sprite = sprite;
    }

    public virtual void DisposeItem(ItemCollectionItemView view)
    {
    }

    /// <summary>Points the cell's buttons at the model's requests, then shows the buttons and marks its state allows.</summary>
    public virtual void SetViewItem(ItemCollectionItemModel model, ItemCollectionItemView view)
    {
        ArgumentNullException.ThrowIfNull(model);
        ArgumentNullException.ThrowIfNull(view);
        view.BoundModel = model;
        var buy = model.OnBuyItem;
        Action? obtain = buy == null ? null : () => buy(model);
        view.OnBuyAds = obtain;
        view.OnBuyCoin = obtain;
        view.OnBuyDailyReward = obtain;
        view.OnBuyLuckySpin = obtain;
        var select = model.OnSelectItem;
        view.OnSelect = select == null ? null : () => select(model);
        var use = model.OnUseItem;
        view.OnUse = use == null ? null : () => use(model);
        SetButtonStatusAndBorderStatus(model, view);
    }

    public virtual void SetButtonStatusAndBorderStatus(ItemCollectionItemModel model, ItemCollectionItemView view)
    {
        ArgumentNullException.ThrowIfNull(model);
        ArgumentNullException.ThrowIfNull(view);
        var status = model.ItemData.CurrentStatus;
        // Compared by exact value: an item that may be had several ways offers none of the single ways.
        var type = model.ShopBlueprintRecord.UnlockType;
        var unlocked = status == PaviskItemData.Status.Unlocked;
        var used = model.ItemIndex == model.IndexItemUsed;
        var highlighted = model.ItemIndex == model.IndexItemSelected;
        Show(view.BtnBuyCoin, type == PaviskItemData.UnlockType.SoftCurrency && unlocked);
        Show(view.ImgLockBuyCoin, !IsItemBuyCoinAble(model));
        Show(view.BtnUse, status == PaviskItemData.Status.Owned && !used);
        Show(view.BtnSelect, status != PaviskItemData.Status.Locked);
        Show(view.BtnBuyAds, type == PaviskItemData.UnlockType.Ads && unlocked);
        Show(view.BtnDailyReward, type == PaviskItemData.UnlockType.DailyReward && unlocked);
        Show(view.BtnLuckySpin, type == PaviskItemData.UnlockType.LuckySpin && unlocked);
        Show(view.ObjUsed, used);
        Show(view.ObjChoose, highlighted && !used);
        Show(view.ObjNormal, !highlighted);
    }

    /// <summary>True when the item names no currency, else when the balance of its currency covers its price.</summary>
    public virtual bool IsItemBuyCoinAble(ItemCollectionItemModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        var shop = model.ShopBlueprintRecord;
        if (string.IsNullOrEmpty(shop.CurrencyID)) return true;
        return InventoryDataController.GetCurrencyValue(shop.CurrencyID) >= shop.Price;
    }

    private static void Show(Component? widget, bool shown) => widget?.GameObject.SetActive(shown);

    private static void Show(GameObject? target, bool shown) => target?.SetActive(shown);
}
