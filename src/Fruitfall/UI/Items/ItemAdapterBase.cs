using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.Framework.DI;
using Fruitfall.UI.Screens;

namespace Fruitfall.UI.Items;

/// <summary>
/// What the list, grid and multi-template adapters share: they sit beside a <see cref="RecycledList"/> (added when
/// missing), make its views from item templates, and bind each shown item to an item presenter built through the
/// container. A presenter belongs to an item index and is rebound, never recreated, when that index is shown again;
/// <see cref="BaseUIItemPresenter{TView,TModel}.OnViewReady"/> runs once per view object.
/// </summary>
public abstract class ItemAdapterBase<TModel, TView, TPresenter> : Component
    where TView : Component, IUIView
    where TPresenter : BaseUIItemPresenter<TView, TModel>
{
    private readonly List<TPresenter> _presenters = new();
    private readonly List<TPresenter?> _presenterOfItem = new();
    private readonly HashSet<TView> _readiedViewSet = new();
    private readonly Dictionary<TView, TPresenter> _viewOwner = new();
    private readonly HashSet<TPresenter> _bound = new();
    private IDependencyContainer? _container;
    private RecycledList? _list;
    private ListModels<TModel>? _models;

    /// <summary>The recycled list the adapter drives.</summary>
    public RecycledList List => _list ?? throw NotAwake();

    /// <summary>The list's models, in order.</summary>
    public ListModels<TModel> Models
    {
        get => _models ?? throw NotAwake();
        set => _models = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Every presenter made so far, in the order they were made.</summary>
    public List<TPresenter> GetPresenters() => _presenters;

    /// <summary>The scene's container; the adapter builds its presenters with it.</summary>
    protected IDependencyContainer Container => _container ??= this.GetCurrentContainer();

    /// <summary>
    /// Disposes every presenter at once, waits until the list has started, then shows <paramref name="models"/> from
    /// the top. The task ends when the visible items are bound.
    /// </summary>
    public async Task InitItemAdapter(IReadOnlyList<TModel> models)
    {
        ArgumentNullException.ThrowIfNull(models);
        for (var i = 0; i < _presenters.Count; i++) _presenters[i].Dispose();
        _bound.Clear();
        var list = List;
        if (!list.IsInitialized) await Host.Tasks.WaitUntil(() => list.IsInitialized);
        list.ResetItems(0);
        Models.Reset(models);
    }

    /// <summary>Binds every visible item again; not allowed while the list creates or binds a view.</summary>
    public void ForceUpdateFullVisibleItems() => List.ForceUpdateVisibleItems();

    protected override void Awake()
    {
        _list = GetComponent<RecycledList>() ?? AddComponent<RecycledList>();
        _models ??= new ListModels<TModel>(_list);
        _list.CreateHolder = CreateHolder;
        _list.BindHolder = Fill;
        ConfigureList(_list);
    }

    /// <summary>The presenter held for an item index, or null.</summary>
    protected TPresenter? PresenterOfItem(int index) => index >= 0 && index < _presenterOfItem.Count ? _presenterOfItem[index] : null;

    /// <summary>Sets the list's further callbacks and settings when the adapter wakes.</summary>
    protected virtual void ConfigureList(RecycledList list)
    {
    }

    /// <summary>The template of the view for an item index; it is copied under the list's content.</summary>
    protected abstract GameObject TemplateFor(int index);

    /// <summary>Whether the presenter held for an index may show <paramref name="model"/>; otherwise a new one is made.</summary>
    protected virtual bool CanRebind(TPresenter presenter, TModel model) => true;

    /// <summary>Makes the presenter of a model through the container.</summary>
    protected virtual TPresenter CreatePresenter(TModel model) => Container.Instantiate<TPresenter>();

    /// <summary>Called after a holder was filled with the model at its index.</summary>
    protected virtual void OnFilled(ListHolder holder, TModel model)
    {
    }

    protected static InvalidOperationException NotAwake() =>
        new("The adapter is not awake yet: put its object in a loaded scene (or under a live parent) first.");

    private RectTransform CreateHolder(int index)
    {
        var template = TemplateFor(index);
        var copy = GameObject.Instantiate(template, List.Scroll?.Content);
        copy.SetActive(true);
        return copy.Rect();
    }

    private void Fill(ListHolder holder, int index)
    {
        var models = Models;
        if (index < 0 || index >= models.Count) return;
        var model = models[index];
        var view = holder.Root.GameObject.GetComponentInChildren<TView>(includeInactive: true)
            ?? throw new InvalidOperationException("The item view " + holder.Root.Name + " has no " + typeof(TView).Name + ".");
        var presenter = PresenterOfItem(index);
        if (presenter != null && CanRebind(presenter, model))
        {
            TakeView(view, presenter);
            presenter.SetView(view);
            presenter.Dispose();
            presenter.BindData(model);
        }
        else
        {
            presenter = CreatePresenter(model);
            TakeView(view, presenter);
            presenter.SetView(view);
            presenter.BindData(model);
            _presenters.Add(presenter);
            while (_presenterOfItem.Count <= index) _presenterOfItem.Add(null);
            _presenterOfItem[index] = presenter;
        }
        _bound.Add(presenter);
        OnFilled(holder, model);
        if (_readiedViewSet.Add(view)) presenter.OnViewReady();
    }

    // A recycled view may still be driven by the presenter of the item it showed before (a running timer, a tween):
    // that presenter lets go of what it bound before the view shows another item.
    private void TakeView(TView view, TPresenter presenter)
    {
        if (_viewOwner.TryGetValue(view, out var previous) && previous != presenter && _bound.Remove(previous)) previous.Dispose();
        if (presenter.View != null && presenter.View != view && _viewOwner.TryGetValue(presenter.View, out var owner) && owner == presenter)
            _viewOwner.Remove(presenter.View);
        _viewOwner[view] = presenter;
        _bound.Remove(presenter);
    }
}
