using Fruitfall.Engine.Scenes;
using Fruitfall.Framework.DI;

namespace Fruitfall.Gameplay.Items;

/// <summary>
/// A board element's presenter over a pooled view: <see cref="Initialize"/> takes the view and snapshots its reset
/// values; <see cref="Dispose"/> gives it back and restores them, so the next user of that view gets a fresh one.
/// A presenter is used once: initialised, then disposed.
/// </summary>
public abstract class BaseElementPresenter<TView, TModel> : BaseElementPresenter<TModel>, IInitializable, IDisposable
    where TView : Component
{
    protected BaseElementPresenter(TModel model)
        : base(model)
    {
    }

    /// <summary>The view between <see cref="Initialize"/> and <see cref="Dispose"/>; null otherwise.</summary>
    public TView? View { get; set; }

    /// <summary>True once disposed: the element has left the board.</summary>
    public bool IsDisposed { get; private set; }

    public virtual void Initialize()
    {
        var view = Model is IHavePreCreateView { View: not null } preCreated ? (TView)preCreated.View : DoCreateView();
        View = view;
        ResetValueAttribute.Init(view);
        DoInitialize();
    }

    public virtual void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        DoDispose();
        if (View != null) ResetValueAttribute.Apply(View);
        View = null;
    }

    protected abstract TView DoCreateView();

    protected abstract void DoInitialize();

    protected abstract void DoDispose();
}
