using Fruitfall.Meta.Collection;

namespace Fruitfall.Screens.Collection.Items;

/// <summary>The background carousel's list.</summary>
public sealed class BackgroundCollectionItemAdapter : BaseCollectionItemAdapter<BaseCollectionItemModel, BackgroundCollectionItemView, BackgroundCollectionItemPresenter>
{
}
