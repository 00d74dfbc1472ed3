using Fruitfall.PlayerData.Blueprints;

namespace Fruitfall.Meta.Collection;

/// <summary>One category tab of the collection: its row, and what choosing it does (set by the collection screen).</summary>
public sealed class CategoryItemModel
{
    public CategoryItemModel(PaviskCategoryItemRecord categoryItemRecord)
    {
        CategoryItemRecord = categoryItemRecord ?? throw new ArgumentNullException(nameof(categoryItemRecord));
    }

    public PaviskCategoryItemRecord CategoryItemRecord { get; }

    public Action<CategoryItemModel>? OnChooseCategory { get; set; }
}
