namespace Fruitfall.Screens.Collection.Items;

/// <summary>The merge-item skin carousel; a refresh redraws the shown cells with the list's start edge kept in place.</summary>
public sealed class SkinCollectionItemController : CollectionCarousel<SkinCollectionItemView, SkinCollectionItemPresenter, SkinCollectionItemAdapter>
{
    public override void Refresh() => Adapter.ForceUpdateFullVisibleItems();
}
