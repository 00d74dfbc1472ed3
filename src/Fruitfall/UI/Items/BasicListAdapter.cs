using Fruitfall.Engine.Scenes;
using Fruitfall.UI.Screens;

namespace Fruitfall.UI.Items;

/// <summary>A vertical or horizontal recycled list of one item template.</summary>
public class BasicListAdapter<TModel, TView, TPresenter> : ItemAdapterBase<TModel, TView, TPresenter>
    where TView : Component, IUIView
    where TPresenter : BaseUIItemPresenter<TView, TModel>
{
    /// <summary>The item template (a detached object, copied for every view the list makes).</summary>
    public GameObject? ItemPrefab { get; set; }

    /// <summary>The presenter of item <paramref name="index"/>; an index without one is out of range.</summary>
    public TPresenter GetPresenterAtIndex(int index) =>
        PresenterOfItem(index) ?? throw new ArgumentOutOfRangeException(nameof(index), index, "No presenter holds item " + index + ".");

    protected override GameObject TemplateFor(int index) =>
        ItemPrefab ?? throw new InvalidOperationException(Name + " has no ItemPrefab to make its item views from.");
}
