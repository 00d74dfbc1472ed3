using Fruitfall.Engine.Scenes;
using Fruitfall.Framework.Assets;
using Fruitfall.UI.Screens;

namespace Fruitfall.UI.Items;

/// <summary>The base of every list item presenter: it holds the item's view.</summary>
public abstract class BaseUIItemPresenter<TView> : IUIPresenter where TView : Component, IUIView
{
    protected BaseUIItemPresenter(IGameAssets gameAssets)
    {
        GameAssets = gameAssets;
    }

    /// <summary>The view the presenter is bound to now.</summary>
    public TView View { get; private set; } = null!;

    /// <summary>For presenters that load sprites or other assets for their item.</summary>
    protected IGameAssets GameAssets { get; }

    /// <summary>Takes the view; a view of another type is a cast failure.</summary>
    public virtual void SetView(IUIView viewInstance) => SetView((TView)viewInstance);

    public virtual void SetView(TView viewInstance) => View = viewInstance;
}

/// <summary>
/// An item presenter with a model. The adapter binds it with <see cref="BindData"/> every time its item is shown
/// (after <see cref="Dispose"/> when it was bound before) and calls <see cref="OnViewReady"/> once per view object.
/// </summary>
public abstract class BaseUIItemPresenter<TView, TModel> : BaseUIItemPresenter<TView>, IDisposable where TView : Component, IUIView
{
    protected BaseUIItemPresenter(IGameAssets gameAssets) : base(gameAssets)
    {
    }

    /// <summary>Runs once for each view object, after its first binding; bind the view's widgets here.</summary>
    public virtual void OnViewReady()
    {
    }

    /// <summary>Fills the view from the model.</summary>
    public abstract void BindData(TModel param);

    /// <summary>Releases what the last binding started (tweens, waits, subscriptions).</summary>
    public virtual void Dispose()
    {
    }
}
