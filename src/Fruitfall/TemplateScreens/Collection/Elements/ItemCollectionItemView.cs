namespace Fruitfall.TemplateScreens.Collection.Elements;

/// <summary>The first collection screen's cell view.</summary>
public sealed class ItemCollectionItemView : BaseItemCollectionView
{
}
