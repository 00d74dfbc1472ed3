/*
 * Joins the carousel's scrolling logic to a typed adapter on the same object, which supplies the
 * count, models and list. CellOf goes the other way, from an item's id to the view now showing it.
 */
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

    /// <summary>
    /// Looked up on first use and then kept; a missing adapter throws here instead of surfacing
    /// later as a null.
    /// </summary>
    public TAdapter Adapter => _adapter ??= GetComponent<TAdapter>() ?? throw new InvalidOperationException(Name + " has no " + typeof(TAdapter).Name + ".");

    public override int Count => Adapter.Models.Count;

    protected override RecycledList List => Adapter.List;

    public override IReadOnlyList<BaseCollectionItemModel> Models => Adapter.Models;

    public override BaseCollectionItemView? CellOf(string itemId)
    {
        foreach (var presenter in Adapter.GetPresenters())
        {
            if (presenter.View == null || !presenter.View.GameObject.ActiveInHierarchy) continue;
            if (string.Equals(presenter.Model?.ItemData?.Id, itemId, StringComparison.Ordinal) && ReferenceEquals(presenter.Model, ModelShownBy(presenter))) return presenter.View;
        }
        return null;
    }

    // A recycled view may still hold the last presenter that showed it; only the one bound to it now counts.
    private BaseCollectionItemModel? ModelShownBy(TPresenter presenter)
    {
        // Goes through the list's indexes, skipping those without a holder, until a holder
        // contains the presenter's view; the model at that index is the one on show.
        for (var i = 0; i < Adapter.List.Count; i++)
        {
            var holder = Adapter.List.GetHolder(i);
            if (holder != null && holder.Root.GameObject.GetComponentInChildren<TView>(includeInactive: true) == presenter.View) return Adapter.Models[i];
        }
        return null;
    }

    public override async Task InitData(List<BaseCollectionItemModel> models)
    {
        ArgumentNullException.ThrowIfNull(models);
        await Adapter.InitItemAdapter(models);
        // Padding is applied once the models are in. If the viewport has no width yet this does
        // nothing, and Update tries again.
        KeepCentredPadding();
    }
}
