using Fruitfall.UI.Items;

namespace Fruitfall.TemplateScreens.CollectionNew;

/// <summary>The collection screen's row of category tabs.</summary>
public class TopButtonBarAdapter : BasicListAdapter<TopButtonItemModel, TopButtonBarItemView, TopButtonPresenter>
{
}
