using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.UI.Screens;

namespace Fruitfall.UI.Items;

/// <summary>
/// A recycled list whose items choose their template (<see cref="MultiplePrefabsModel.PrefabName"/>) and presenter
/// type by model. A view is reused only for an item of its own template and presenter type.
/// </summary>
public class MultiplePrefabsListAdapter<TModel, TView, TPresenter> : ItemAdapterBase<TModel, TView, TPresenter>
    where TModel : MultiplePrefabsModel
    where TView : Component, IUIView
    where TPresenter : BaseUIItemPresenter<TView, TModel>
{
    public MultiplePrefabsParams Parameters { get; } = new();

    protected override void ConfigureList(RecycledList list)
    {
        Parameters.InitIfNeeded(list);
        // Holders are kept per template, so a view never shows an item of another template.
        list.TemplateKeyOf = index => Models[index].PrefabName;
        list.CanRecycle = (holder, index) => holder.Tag is Type shown && shown == Models[index].PresenterType;
        list.ItemSizeOf = index => SizeOf(Models[index].PrefabName);
    }

    protected override GameObject TemplateFor(int index)
    {
        var name = Models[index].PrefabName;
        return Parameters.ItemPrefabs.TryGetValue(name, out var prefab) ? prefab
            : throw new KeyNotFoundException("No item template of " + Name + " is named " + name + ".");
    }

    protected override bool CanRebind(TPresenter presenter, TModel model) => presenter.GetType() == model.PresenterType;

    protected override TPresenter CreatePresenter(TModel model)
    {
        var type = model.PresenterType ?? throw new InvalidOperationException(model.GetType().Name + " names no presenter type.");
        if (!typeof(TPresenter).IsAssignableFrom(type))
            throw new InvalidCastException(type.Name + " is not a " + typeof(TPresenter).Name + ", the presenter type of " + Name + ".");
        return (TPresenter)Container.Instantiate(type);
    }

    protected override void OnFilled(ListHolder holder, TModel model) => holder.Tag = model.PresenterType;

    private float SizeOf(string prefabName) =>
        Parameters.ItemSizes.TryGetValue(prefabName, out var size) ? size
            : throw new KeyNotFoundException("No item template of " + Name + " is named " + prefabName + ".");
}
