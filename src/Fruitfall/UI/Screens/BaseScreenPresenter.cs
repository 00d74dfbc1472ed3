using Fruitfall.Engine.DI;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.Tasks;
using Fruitfall.Engine.UI;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;

namespace Fruitfall.UI.Screens;

/// <summary>
/// The base of every screen presenter: it turns the screen manager's calls into status changes, screen signals
/// and the view's transitions. <see cref="BindData"/> runs before every opening, <see cref="OnViewReady"/> once per
/// view, <see cref="Dispose"/> after every close and hide. Subclasses fill the view in <see cref="BindData"/>, bind
/// their widgets in <see cref="OnViewReady"/> after the base call, and close themselves with <see cref="CloseView"/>.
/// </summary>
public abstract class BaseScreenPresenter<TView> : IScreenPresenter where TView : IScreenView
{
    private static readonly Color ParentMissingColor = new(0f, 1f, 0f, 1f);
    private GameHost? _host;
    private ScreenStatus _screenStatus = ScreenStatus.Closed;
    private int _openings;

    protected BaseScreenPresenter(SignalBus signalBus, ILogService logger)
    {
        SignalBus = signalBus;
        Logger = logger;
        ScreenStatus = ScreenStatus.Closed;
    }

    public TView View { get; private set; } = default!;

    public string ScreenId { get; private set; } = "";

    public ScreenStatus ScreenStatus
    {
        get => _screenStatus;
        protected set
        {
            // Every opening is counted, however a subclass reaches it, so a close in progress knows it was overtaken.
            if (value == ScreenStatus.Opened && _screenStatus != ScreenStatus.Opened) _openings++;
            _screenStatus = value;
        }
    }

    public RectTransform? CurrentViewRect => View == null ? null : View.ViewRect;

    protected SignalBus SignalBus { get; }

    protected ILogService Logger { get; }

    /// <summary>The frame-loop awaitables of the host the view lives on.</summary>
    protected FrameScheduler Tasks => (_host ?? (View as Component)?.Host
        ?? throw new InvalidOperationException(GetType().Name + " has no host yet: resolve it through the container, or give it its view first.")).Tasks;

    // A construct method rather than a constructor argument, so that every presenter's constructor stays as it is.
    [Inject]
    private void InjectHost(GameHost host) => _host = host;

    /// <summary>Takes the view; <see cref="OnViewReady"/> runs inside this call when the view is ready, else in the first frame it is.</summary>
    public void SetView(IUIView viewInstance) => SetViewAsync(viewInstance).Forget();

    public void SetViewParent(Transform? parent)
    {
        if (parent == null || parent.IsDestroyed || parent.GameObject.IsDestroying)
        {
            Logger.LogWithColor("is null", ParentMissingColor);
            return;
        }
        var rect = CurrentViewRect;
        if (rect == null || rect.GameObject.IsDestroying) return;
        rect.SetParent(parent);
    }

    public abstract Task BindData();

    public virtual async Task OpenViewAsync()
    {
        await BindData();
        if (ScreenStatus == ScreenStatus.Opened) return;
        ScreenStatus = ScreenStatus.Opened;
        SignalBus.Fire(new ScreenShowSignal { ScreenPresenter = this });
        await View.Open();
    }

    public virtual async Task CloseViewAsync()
    {
        if (ScreenStatus == ScreenStatus.Closed) return;
        ScreenStatus = ScreenStatus.Closed;
        var openings = Openings;
        await View.Close();
        if (!EndsClose(openings)) return;
        SignalBus.Fire(new ScreenCloseSignal { ScreenPresenter = this });
        Dispose();
    }

    /// <summary>Starts closing and returns at once; what close buttons call.</summary>
    public virtual void CloseView() => CloseViewAsync().Forget();

    public virtual void HideView()
    {
        if (ScreenStatus is ScreenStatus.Hide or ScreenStatus.Destroyed) return;
        ScreenStatus = ScreenStatus.Hide;
        View.Hide();
        Dispose();
    }

    public virtual void OnOverlap()
    {
    }

    /// <summary>Releases what an opening bound; runs after every close and hide.</summary>
    public virtual void Dispose()
    {
    }

    protected virtual void OnViewReady() => View.ViewDidDestroy += OnViewDestroyed;

    protected virtual void OnViewDestroyed()
    {
        // A presenter whose view is gone is neither open nor closable; the queue and the manager read this.
        ScreenStatus = ScreenStatus.Destroyed;
        try
        {
            SignalBus.Fire(new ScreenSelfDestroyedSignal { ScreenPresenter = this });
        }
        catch (ObjectDisposedException)
        {
            // The scope ended first (the game is shutting down): nobody is left to tell.
        }
    }

    /// <summary>Whether a close begun at opening count <paramref name="openings"/> still ends, now that its outro has played.</summary>
    /// <remarks>
    /// Only an opening during the outro cancels the close: the presenter is back on the stack and shown. A full screen
    /// opened over it meanwhile hides it, which is no reopening; the close still ends and announces itself, else the
    /// presenter would stay on the stack, hidden, and come back when that screen closes.
    /// </remarks>
    private protected bool EndsClose(int openings)
    {
        if (openings != _openings || ScreenStatus == ScreenStatus.Destroyed) return false;
        ScreenStatus = ScreenStatus.Closed;
        return true;
    }

    /// <summary>How many times the presenter has been opened; read when a close starts.</summary>
    private protected int Openings => _openings;

    private async Task SetViewAsync(IUIView viewInstance)
    {
        View = (TView)viewInstance;
        ScreenId = ScreenHelper.GetScreenId<TView>();
        if (!View.IsReadyToUse) await Tasks.WaitUntil(() => View.IsReadyToUse);
        OnViewReady();
    }
}
