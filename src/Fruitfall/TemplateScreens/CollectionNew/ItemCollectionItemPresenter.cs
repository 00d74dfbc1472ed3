/*
 * Connects the grid's cells to the shared PaviskCollectionItemViewHelper, passing it the model and
 * view on binding and the view again on disposal.
 */
using Fruitfall.Engine.Tasks;
using Fruitfall.Framework.Assets;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.UI.Items;

namespace Fruitfall.TemplateScreens.CollectionNew;

/// <summary>Hands a collection cell to the cell binder, which holds every rule of the cell.</summary>
public class ItemCollectionItemPresenter : BaseUIItemPresenter<ItemCollectionItemView, ItemCollectionItemModel>
{
    private readonly PaviskCollectionItemViewHelper _viewHelper;

    public ItemCollectionItemPresenter(IGameAssets gameAssets, PaviskInventoryDataController inventoryDataController, PaviskCollectionItemViewHelper viewHelper)
        : base(gameAssets)
    {
        ArgumentNullException.ThrowIfNull(inventoryDataController);
        _viewHelper = viewHelper ?? throw new ArgumentNullException(nameof(viewHelper));
    }

    /// <summary>
    /// Does not wait: price and buttons are set before the helper's first await, and only the
    /// picture arrives later.
    /// </summary>
    public override void BindData(ItemCollectionItemModel param) => _viewHelper.BindDataItem(param, View).Forget();

    public override void Dispose()
    {
        // Comes before the base disposal, so a helper subclass can release what it attached while
        // the cell is still intact.
        _viewHelper.DisposeItem(View);
        base.Dispose();
    }
}
