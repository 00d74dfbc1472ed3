/*
 * Binds one category to one tab view and reports taps through the model's OnChooseCategory
 * callback. BindData sets the title, the tap and the red dot, whose state comes from
 * CollectionBadges by way of the badge system. The chosen look is separate: BindView needs a bound
 * model and must be called again whenever the chosen category changes.
 */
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
    private readonly CollectionBadges _collectionBadges;
    private readonly Action _tap;

    /// <summary>
    /// The signal bus, the data helper and the inventory are checked for null but not kept; the
    /// work is done with the two badge services.
    /// </summary>
    public CategoryItemPresenter(IGameAssets gameAssets, SignalBus signalBus, PaviskBadgeNotifySystem badges, CollectionDataHelper collectionDataHelper,
        PaviskInventoryDataController inventory, CollectionBadges collectionBadges) : base(gameAssets)
    {
        ArgumentNullException.ThrowIfNull(signalBus);
        ArgumentNullException.ThrowIfNull(collectionDataHelper);
        ArgumentNullException.ThrowIfNull(inventory);
        _badges = badges ?? throw new ArgumentNullException(nameof(badges));
        _collectionBadges = collectionBadges ?? throw new ArgumentNullException(nameof(collectionBadges));
        _tap = OnChooseCategory;
    }

    public CategoryItemModel? Model { get; private set; }

    public override void BindData(CategoryItemModel param)
    {
        Model = param ?? throw new ArgumentNullException(nameof(param));
        var category = param.CategoryItemRecord;
        // The tutorial points at the characters' tab by this name.
        View.GameObject.Name = category.Id == "Character" ? "CharacterTab" : "Category" + category.Id;
        // A tab can be bound more than once, and without the removal one tap would choose the
        // category several times.
        View.Button.OnClick.RemoveListener(_tap);
        View.Button.OnClick.AddListener(_tap);
        View.CategoryName.Text = category.Title;
        View.badgeNotifyView.BadgeId = category.Id;
        // The lambda captures this local and not Model, so the question registered for a category
        // stays about that category even after this presenter is bound to another.
        var id = category.Id;
        _badges.RegisterBadgeAdapter(id, () => _collectionBadges.IsLit(id));
        // Comes last because it needs both the view's BadgeId and the question registered under
        // that same id.
        _badges.RefreshBadgeStatusForAdapter(View.badgeNotifyView);
    }

    /// <summary>The chosen look when this tab's category is <paramref name="selectedCategoryId"/>.</summary>
    public void BindView(string selectedCategoryId)
    {
        if (Model == null) return;
        // The comparison is ordinal, so ids must match exactly, case included.
        var chosen = string.Equals(Model.CategoryItemRecord.Id, selectedCategoryId, StringComparison.Ordinal);
        // Despite their names, the two view properties are colours, so choosing a tab tints one
        // background and swaps no picture. The title turns to the theme's text colour on the
        // chosen tab and white on the others.
        View.Background.Color = chosen ? View.sprCatSelected : View.sprCatNormal;
        View.CategoryName.Color = chosen ? RunScreenStyle.Theme.Text : Engine.Rendering.Color.White;
    }

    /// <summary>
    /// Changes nothing on the tab itself; the owner of the callback decides what is chosen and
    /// calls BindView.
    /// </summary>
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
