using Fruitfall.UI.Items;

namespace Fruitfall.TemplateScreens.CollectionNew;

/// <summary>The collection screen's grid of item cells.</summary>
public class ItemCollectionGridAdapter : BasicGridAdapter<ItemCollectionItemModel, ItemCollectionItemView, ItemCollectionItemPresenter>
{
}
