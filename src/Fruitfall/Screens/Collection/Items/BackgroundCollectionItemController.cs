namespace Fruitfall.Screens.Collection.Items;

/// <summary>The background carousel; a refresh redraws the shown cells with the list's end edge kept in place.</summary>
public sealed class BackgroundCollectionItemController : CollectionCarousel<BackgroundCollectionItemView, BackgroundCollectionItemPresenter, BackgroundCollectionItemAdapter>
{
    public override void Refresh() => Adapter.ForceUpdateFullVisibleItems();
}
