using Fruitfall.Engine.UI;
using Fruitfall.Meta.Collection;

namespace Fruitfall.Screens.Collection.Items;

/// <summary>A carousel of one member of the family: its adapter is a component of its own object.</summary>
public abstract class CollectionCarousel<TView, TPresenter, TAdapter> : BaseCollectionItemController
    where TView : BaseCollectionItemView
    where TPresenter : BaseCollectionItemPresenter<TView, BaseCollectionItemModel>
    where TAdapter : BaseCollectionItemAdapter<BaseCollectionItemModel, TView, TPresenter>
{
    private TAdapter? _adapter;

    public TAdapter Adapter => _adapter ??= GetComponent<TAdapter>() ?? throw new InvalidOperationException(Name + " has no " + typeof(TAdapter).Name + ".");

    public override int Count => Adapter.Models.Count;

    protected override RecycledList List => Adapter.List;

    public override async Task InitData(List<BaseCollectionItemModel> models)
    {
        ArgumentNullException.ThrowIfNull(models);
        await Adapter.InitItemAdapter(models);
        KeepCentredPadding();
    }
}
