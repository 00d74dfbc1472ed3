using Fruitfall.Meta.Collection;

namespace Fruitfall.Screens.Collection.Items;

/// <summary>The merge-item skin carousel's list.</summary>
public sealed class SkinCollectionItemAdapter : BaseCollectionItemAdapter<BaseCollectionItemModel, SkinCollectionItemView, SkinCollectionItemPresenter>
{
}
