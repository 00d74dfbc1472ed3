using Fruitfall.UI.Items;

namespace Fruitfall.TemplateScreens.Collection.Elements;

/// <summary>The first collection screen's grid of item cells.</summary>
public sealed class ItemCollectionAdapter : BasicGridAdapter<ItemCollectionItemModel, ItemCollectionItemView, ItemCollectionItemPresenter>
{
}
