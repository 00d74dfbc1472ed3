using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.Framework.Logging;

namespace Fruitfall.UI.Screens;

/// <summary>
/// The base of every screen and popup view: it holds widget references (in subclasses) and raises events. A view
/// is invisible and lets touches through from its creation until it is opened; it blocks touches exactly while its
/// alpha is full.
/// </summary>
public abstract class BaseView : Component, IScreenView
{
    private RectTransform? _viewRect;
    private int _openCount;
    private bool _isClosing;

    /// <summary>What shows and hides the whole view; the group on the view's own object unless set.</summary>
    public virtual CanvasGroup? ViewRoot { get; set; }

    /// <summary>The view's transition; the one on the view's own object unless set.</summary>
    public UIScreenTransition? ScreenTransition { get; set; }

    public RectTransform ViewRect => _viewRect ??= GameObject.Rect();

    public bool IsReadyToUse { get; private set; }

    /// <summary>True while the view stands finished on screen: shown at full alpha, its intro played and no outro begun.</summary>
    public bool IsFullyShown => !_isClosing && ViewRoot is { Alpha: >= 1f } && ScreenTransition?.IntroAnimation is not { IsPlaying: true };

    /// <summary>
    /// The button that the back button (Esc) presses on this view, with that button's own rules: its close (a
    /// popup's close, the pause popup's resume, a run's pause), or null where it has none. Pressed only while a tap
    /// could press it: shown, interactable and on top where it stands.
    /// </summary>
    public virtual Button? BackKeyButton => null;

    public event Action? ViewDidClose;

    public event Action? ViewDidOpen;

    public event Action? ViewDidDestroy;

    /// <summary>Shows the view and waits for its intro; input is off while the intro plays.</summary>
    public virtual async Task Open()
    {
        _openCount++;
        _isClosing = false;
        UpdateAlpha(1f);
        if (ScreenTransition != null) await ScreenTransition.PlayIntroAnim();
        LogService.Of(this).Log("open screen view " + Name);
        ViewDidOpen?.Invoke();
    }

    /// <summary>Waits for the outro, then hides the view. The view stays visible while the outro plays.</summary>
    public virtual async Task Close()
    {
        _isClosing = true;
        var openCount = _openCount;
        if (ScreenTransition != null) await ScreenTransition.PlayOutroAnim();
        if (openCount != _openCount)
        {
            // Opened again while the outro played: stay shown, as the intro would have left it.
            ScreenTransition?.ShowIntroEnd();
            return;
        }
        LogService.Of(this).Log("Close screen view " + Name);
        UpdateAlpha(0f);
        ViewDidClose?.Invoke();
    }

    public void Hide() => UpdateAlpha(0f);

    public void Show() => UpdateAlpha(1f);

    public void DestroySelf() => GameObject.Destroy(GameObject);

    protected virtual void AwakeEvent()
    {
    }

    protected virtual void StartEvent()
    {
    }

    protected virtual void OnDestroyEvent()
    {
    }

    /// <summary>Sets the view's alpha; the view takes touches only at full alpha.</summary>
    protected void UpdateAlpha(float value)
    {
        var root = ViewRoot;
        if (root == null) return;
        root.Alpha = value;
        root.BlocksRaycasts = value >= 1f;
    }

    protected sealed override void Awake()
    {
        // A view template without a group still needs one to be hidden and shown.
        ViewRoot ??= GetComponent<CanvasGroup>() ?? AddComponent<CanvasGroup>();
        ScreenTransition ??= GetComponent<UIScreenTransition>();
        if (ScreenTransition == null) LogService.Of(this).Error("Can not find UIScreenTransition component in " + Name + " screen");
        _viewRect = GameObject.Rect();
        UpdateAlpha(0f);
        AwakeEvent();
        IsReadyToUse = true;
    }

    protected sealed override void Start() => StartEvent();

    protected sealed override void OnDestroy()
    {
        OnDestroyEvent();
        ViewDidDestroy?.Invoke();
    }

    protected override void OnCloned(Component original)
    {
        IsReadyToUse = false;
        _openCount = 0;
        _isClosing = false;
        _viewRect = null;
        ViewDidClose = ViewDidOpen = ViewDidDestroy = null;
    }
}
