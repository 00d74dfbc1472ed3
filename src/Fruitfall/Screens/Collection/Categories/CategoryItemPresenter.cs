using Fruitfall.Framework.Assets;
using Fruitfall.Framework.Signals;
using Fruitfall.Meta.Collection;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.Screens.Common;
using Fruitfall.UI.Items;
using Fruitfall.UI.TemplateWidgets;

namespace Fruitfall.Screens.Collection.Categories;

/// <summary>A category tab: its title, its red dot (see <see cref="CollectionBadges"/>) and its chosen look.</summary>
public sealed class CategoryItemPresenter : BaseUIItemPresenter<CategoryItemView, CategoryItemModel>
{
    private readonly PaviskBadgeNotifySystem _badges;
    private readonly CollectionDataHelper _collectionDataHelper;
    private readonly PaviskInventoryDataController _inventory;
    private readonly Action _tap;

    public CategoryItemPresenter(IGameAssets gameAssets, SignalBus signalBus, PaviskBadgeNotifySystem badges, CollectionDataHelper collectionDataHelper,
        PaviskInventoryDataController inventory) : base(gameAssets)
    {
        ArgumentNullException.ThrowIfNull(signalBus);
        _badges = badges ?? throw new ArgumentNullException(nameof(badges));
        _collectionDataHelper = collectionDataHelper ?? throw new ArgumentNullException(nameof(collectionDataHelper));
        _inventory = inventory ?? throw new ArgumentNullException(nameof(inventory));
        _tap = OnChooseCategory;
    }

    public CategoryItemModel? Model { get; private set; }

    public override void BindData(CategoryItemModel param)
    {
        Model = param ?? throw new ArgumentNullException(nameof(param));
        var category = param.CategoryItemRecord;
        View.GameObject.Name = "Category" + category.Id;
        View.Button.OnClick.RemoveListener(_tap);
        View.Button.OnClick.AddListener(_tap);
        View.CategoryName.Text = category.Title;
        View.badgeNotifyView.BadgeId = category.Id;
        var id = category.Id;
        _badges.RegisterBadgeAdapter(id, () => CollectionBadges.IsLit(_collectionDataHelper, _inventory, id));
        _badges.RefreshBadgeStatusForAdapter(View.badgeNotifyView);
    }

    /// <summary>The chosen look when this tab's category is <paramref name="selectedCategoryId"/>.</summary>
    public void BindView(string selectedCategoryId)
    {
        if (Model == null) return;
        var chosen = string.Equals(Model.CategoryItemRecord.Id, selectedCategoryId, StringComparison.Ordinal);
        View.Background.Color = chosen ? View.sprCatSelected : View.sprCatNormal;
        View.CategoryName.Color = chosen ? RunScreenStyle.Theme.Text : Engine.Rendering.Color.White;
    }

    public void OnChooseCategory()
    {
        if (Model != null) Model.OnChooseCategory?.Invoke(Model);
    }

    public override void Dispose()
    {
        base.Dispose();
        if (View != null) View.Button.OnClick.RemoveListener(_tap);
    }
}
