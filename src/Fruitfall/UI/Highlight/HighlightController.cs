using System.Numerics;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.Tasks;
using Fruitfall.Engine.Tweens;
using Fruitfall.Engine.UI;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Extension;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.UI.Screens;

namespace Fruitfall.UI.Highlight;

/// <summary>
/// The tutorial's highlight overlay: it dims every screen, raises the targets named by a path above the dimming so
/// they alone draw and take touches, puts pointing hands on them and hands the first click on a target's button (or
/// on its complete button) to the caller. It lives on its own object for the whole application and sits, while a
/// scene is loaded, as the last child of the screens' overlay root.
/// </summary>
public sealed class HighlightController : Component
{
    /// <summary>A first path name meaning: search the whole root canvas.</summary>
    public const string ROOT_UI_LOCATION = "RootUICanvas";

    /// <summary>The draw order of raised targets: above the overlay root, and so above the dimming.</summary>
    public const int RaisedOrder = ScreenRoots.OverlayOrder + 10;

    /// <summary>The draw order of the hands: above the raised targets.</summary>
    public const int HandOrder = RaisedOrder + 10;

    /// <summary>Frames a search keeps looking before it gives up.</summary>
    public const int MaxSearchAttempts = 100;

    /// <summary>Steps of 0.01 a list is scrolled at most to bring a target into view.</summary>
    public const int MaxScrollSteps = 1000;

    private const float ScrollStep = 0.01f;
    private const float EdgeSlack = 0.33f;
    private static Dictionary<string, Type>? _presenterTypesByName;

    private readonly List<IDisposable> _disposables = new();
    private readonly List<HighlightElement> _highlightObjects = new();
    private readonly Queue<HighlightHand> _handPools = new();
    private readonly List<HighlightHand> _activeHand = new();
    private readonly List<HighlightElement> _candidates = new();
    private IScreenManager? _screenManager;
    private SignalBus? _signalBus;
    private Action? _onStartLoadingNewScene;
    private Action? _onFinishLoadingNewScene;

    /// <summary>Ends the step of a highlight whose targets cannot be clicked; shown only then.</summary>
    public Button? BtnCompleteStep { get; set; }

    /// <summary>The hand every pooled hand is copied from.</summary>
    public HighlightHand? HighlightHand { get; set; }

    /// <summary>The targets of the current highlight, in path order.</summary>
    public IReadOnlyList<HighlightElement> HighlightObjects => _highlightObjects;

    /// <summary>The hands shown now.</summary>
    public IReadOnlyList<HighlightHand> ActiveHand => _activeHand;

    /// <summary>Idle hands waiting in the pool.</summary>
    public int PooledHandCount => _handPools.Count;

    public RectTransform RectTransform => Transform as RectTransform ?? GameObject.UseTransform<RectTransform>();

    public void Construct(IScreenManager screenManager, SignalBus signalBus)
    {
        _screenManager = screenManager ?? throw new ArgumentNullException(nameof(screenManager));
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        _onStartLoadingNewScene ??= OnStartLoadingNewScene;
        _onFinishLoadingNewScene ??= OnFinishLoadingNewScene;
        _signalBus.Subscribe<StartLoadingNewSceneSignal>(_onStartLoadingNewScene);
        _signalBus.Subscribe<FinishLoadingNewSceneSignal>(_onFinishLoadingNewScene);
    }

    /// <summary>
    /// Finds the targets of <paramref name="path"/> (looking again every frame, up to <see cref="MaxSearchAttempts"/>
    /// frames) and highlights them. True when something was found; otherwise the overlay is off, and the caller
    /// decides what that means and how to say it. With <paramref name="clickable"/> a click on the first button inside a
    /// target ends the highlight; without it the complete button does. Either then runs <paramref name="onButtonDown"/>.
    /// </summary>
    public async Task<bool> SetHighlight(string path, bool clickable, Action? onButtonDown)
    {
        ArgumentNullException.ThrowIfNull(path);
        // An earlier highlight's hands and clicks are its caller's to turn off; only its raised targets go back here.
        ReleaseTargets();
        await SearchTargets(path);
        if (_highlightObjects.Count == 0)
        {
            TurnOffHighlight();
            return false;
        }
        Show();
        if (BtnCompleteStep != null) BtnCompleteStep.OnClick.RemoveAllListeners();
        DisposeClicks();
        WireClicks(clickable, onButtonDown);
        ScrollIntoView();
        return true;
    }

    /// <summary>Hides the overlay, drops the click subscriptions, puts the targets back and pools the hands.</summary>
    public void TurnOffHighlight()
    {
        if (!GameObject.IsDestroyed) GameObject.SetActive(false);
        DisposeClicks();
        ReleaseTargets();
        for (var i = _activeHand.Count - 1; i >= 0; i--) ReturnHand(_activeHand[i]);
        _activeHand.Clear();
    }

    /// <summary>The same as <see cref="TurnOffHighlight"/>, for a control of the overlay's layout to call.</summary>
    public void OnButtonClick() => TurnOffHighlight();

    /// <summary>
    /// Puts hands on the current targets: <paramref name="handSize"/> big, the icon <paramref name="radius"/> away from
    /// the target along the direction named by <paramref name="anchor"/>. The timed modes read their delays (and move
    /// time) in seconds from <paramref name="extraParams"/>, counted on unscaled time: a tutorial step holds the run at
    /// time scale 0, and its hands must still move.
    /// </summary>
    public void ConfigHand(TypeConfigHand type, Vector2 handSize, float radius, string anchor, Vector3 rotation, IReadOnlyList<float> extraParams)
    {
        switch (type)
        {
            case TypeConfigHand.AllAppear:
                foreach (var target in _highlightObjects)
                {
                    var hand = TakeHand(handSize, radius, anchor, rotation);
                    var element = target;
                    hand.Transform.Position = TargetPoint(element);
                    element.OnPositionChange = () => hand.Transform.Position = TargetPoint(element);
                }
                break;
            case TypeConfigHand.AppearOneByOneWithDelay:
                AppearOneByOne(handSize, radius, anchor, rotation, Param(extraParams, 0)).Forget();
                break;
            case TypeConfigHand.MoveOneByOneWithDelay:
                MoveOneByOne(handSize, radius, anchor, rotation, Param(extraParams, 0), Param(extraParams, 1)).Forget();
                break;
        }
    }

    /// <summary>The turn of a hand's pointing part, in degrees, for an anchor name; unknown names point as "Bottom".</summary>
    public static float AnchorAngle(string? anchor) => anchor switch
    {
        "Top" => -180f,
        "TopRight" => -225f,
        "Right" => -270f,
        "BottomRight" => -315f,
        "Bottom" => 0f,
        "BottomLeft" => -45f,
        "Left" => -90f,
        "TopLeft" => -135f,
        _ => 0f,
    };

    protected override void Awake() => GameObject.SetActive(false);

    protected override void OnDestroy()
    {
        DisposeClicks();
        if (_signalBus == null) return;
        if (_onStartLoadingNewScene != null) _signalBus.TryUnsubscribe<StartLoadingNewSceneSignal>(_onStartLoadingNewScene);
        if (_onFinishLoadingNewScene != null) _signalBus.TryUnsubscribe<FinishLoadingNewSceneSignal>(_onFinishLoadingNewScene);
    }

    private void OnStartLoadingNewScene()
    {
        // Back to the scene that outlives loads, so the old scene's canvas does not take the overlay with it.
        Host.Scenes.PersistentScene.Add(GameObject);
        GameObject.SetActive(false);
    }

    private void OnFinishLoadingNewScene() => AttachToOverlayRoot();

    /// <summary>Goes under the current scene's overlay root as its last child, so it covers every screen and popup.</summary>
    private void AttachToOverlayRoot()
    {
        var root = _screenManager?.CurrentOverlayRoot;
        if (root == null || root.IsDestroyed) return;
        if (Transform.Parent != root) Transform.SetParent(root, worldPositionStays: false);
        Transform.SetAsLastSibling();
    }

    private void Show()
    {
        // The first scene's screens are shown before any scene load has placed the overlay.
        AttachToOverlayRoot();
        GameObject.SetActive(true);
    }

    private async Task SearchTargets(string path)
    {
        var names = path.Split('|');
        for (var attempt = 1; _highlightObjects.Count == 0; attempt++)
        {
            FindTargets(names);
            if (_highlightObjects.Count > 0) return;
            // The caller says what a target that never came means for it.
            if (attempt >= MaxSearchAttempts) return;
            await Host.Tasks.NextFrame();
        }
    }

    private void FindTargets(string[] names)
    {
        var first = names[0];
        Transform? root;
        var searchFirstName = false;
        if (first == ROOT_UI_LOCATION)
        {
            root = _screenManager?.RootUICanvas?.Transform;
        }
        else
        {
            root = PresenterView(first);
            if (root == null)
            {
                // Not a presenter: the name is an object of the active screen, searched after the others.
                searchFirstName = true;
                // Between a close and the reveal of the screen below, no screen is active: look again next frame.
                root = _screenManager?.CurrentActiveScreen.CurrentValue?.CurrentViewRect;
            }
        }
        if (root == null || root.IsDestroyed) return;
        _candidates.Clear();
        root.GameObject.GetComponentsInChildren(_candidates);
        for (var i = 1; i < names.Length; i++) AddFirstNamed(names[i]);
        if (searchFirstName) AddFirstNamed(first);
        _candidates.Clear();
        // A screen's targets may stand beside its view, in what it shares with other screens on its canvas (the bottom
        // tab bar under home): looked for there while that screen is the one shown.
        if (_highlightObjects.Count > 0 || searchFirstName || names.Length < 2) return;
        if (_screenManager?.CurrentActiveScreen.CurrentValue?.CurrentViewRect != root) return;
        var canvas = root;
        while (canvas.Parent != null) canvas = canvas.Parent;
        canvas.GameObject.GetComponentsInChildren(_candidates);
        for (var i = 1; i < names.Length; i++) AddFirstNamed(names[i]);
        _candidates.Clear();
    }

    private void AddFirstNamed(string name)
    {
        foreach (var candidate in _candidates)
        {
            if (!candidate.IsActiveAndEnabled || candidate.GameObject.Name != name || !IsShown(candidate.Transform)) continue;
            _highlightObjects.Add(candidate);
            return;
        }
    }

    /// <summary>
    /// False under a fully transparent group: a hidden or parked screen keeps its objects active but shows nothing, and
    /// one mode's gameplay screen hidden under another's carries targets of the same names.
    /// </summary>
    private static bool IsShown(Transform? node)
    {
        for (; node != null; node = node.Parent)
            if (node.GameObject.GetComponent<CanvasGroup>() is { Alpha: <= 0f }) return false;
        return true;
    }

    /// <summary>
    /// The view of the presenter whose class has this short name: one the screen manager holds on its stack, else one
    /// the current scene's container provides. None when no presenter of that name can be had.
    /// </summary>
    private Transform? PresenterView(string name)
    {
        var manager = _screenManager;
        if (manager == null) return null;
        var active = manager.CurrentActiveScreen.CurrentValue;
        if (active != null && active.GetType().Name == name) return active.CurrentViewRect;
        if (manager is ScreenManager stack)
        {
            var screens = stack.ActiveScreens;
            for (var i = screens.Count - 1; i >= 0; i--)
                if (screens[i].GetType().Name == name) return screens[i].CurrentViewRect;
        }
        if (!PresenterTypesByName().TryGetValue(name, out var type)) return null;
        try
        {
            return this.GetCurrentContainer().Resolve(type) is IScreenPresenter presenter ? presenter.CurrentViewRect : null;
        }
        catch (Exception)
        {
            // Not registered in this scene: the search falls back to the active screen.
            return null;
        }
    }

    private static Dictionary<string, Type> PresenterTypesByName()
    {
        if (_presenterTypesByName != null) return _presenterTypesByName;
        var byName = new Dictionary<string, Type>(StringComparer.Ordinal);
        foreach (var type in typeof(IScreenPresenter).GetDerivedTypes())
            if (type.IsClass) byName.TryAdd(type.Name, type);
        return _presenterTypesByName = byName;
    }

    private void WireClicks(bool clickable, Action? onButtonDown)
    {
        void Finish()
        {
            TurnOffHighlight();
            onButtonDown?.Invoke();
        }

        foreach (var target in _highlightObjects)
        {
            if (!HasHighlightedAncestor(target)) target.Raise(RaisedOrder);
            if (!clickable) continue;
            var button = target.GetComponentInChildren<Button>();
            if (button != null) _disposables.Add(HighlightClickRelay.Attach(button, Finish));
        }
        if (BtnCompleteStep == null) return;
        BtnCompleteStep.GameObject.SetActive(!clickable);
        if (!clickable) BtnCompleteStep.OnClick.AddListener(Finish);
    }

    private bool HasHighlightedAncestor(HighlightElement target)
    {
        foreach (var other in _highlightObjects)
            if (other != target && other.Transform != target.Transform && target.Transform.IsChildOf(other.Transform)) return true;
        return false;
    }

    private void ScrollIntoView()
    {
        var outermost = _highlightObjects[0];
        foreach (var target in _highlightObjects)
            if (outermost.Transform.IsChildOf(target.Transform)) outermost = target;
        var mask = outermost.GetComponentInParent<RectMask>();
        var list = outermost.GetComponentInParent<RecycledList>();
        var scroll = list?.Scroll;
        if (mask == null || list == null || scroll == null) return;
        var maskRect = (RectTransform)mask.Transform;
        for (var step = 0; step < MaxScrollSteps && !IsFullyInside(outermost.RectTransform, maskRect); step++)
        {
            var velocity = scroll.Velocity;
            if (list.Orientation == ListOrientation.Vertical) scroll.VerticalNormalizedPosition -= ScrollStep;
            else scroll.HorizontalNormalizedPosition -= ScrollStep;
            list.ForceUpdateVisibleItems();
            scroll.Velocity = velocity;
        }
    }

    /// <summary>
    /// Both the lower-left and the upper-right corner of the target lie in the container, edges included: a list item
    /// as wide as its list's mask counts as inside (a third of a pixel is allowed for rounding).
    /// </summary>
    internal static bool IsFullyInside(RectTransform target, RectTransform container)
    {
        var inner = target.WorldRect;
        var outer = container.WorldRect;
        return Contains(outer, inner.X, inner.Y) && Contains(outer, inner.XMax, inner.YMax);
    }

    private static bool Contains(Engine.Rendering.Rect rect, float x, float y) =>
        x >= rect.X - EdgeSlack && x <= rect.XMax + EdgeSlack && y >= rect.Y - EdgeSlack && y <= rect.YMax + EdgeSlack;

    private HighlightHand TakeHand(Vector2 handSize, float radius, string anchor, Vector3 rotation)
    {
        if (_handPools.Count == 0)
        {
            var template = HighlightHand ?? throw new InvalidOperationException("The highlight overlay has no hand template: set HighlightHand in its layout.");
            var copy = GameObject.Instantiate(template.GameObject, Transform);
            copy.SetActive(false);
            _handPools.Enqueue(copy.GetComponent<HighlightHand>()!);
        }
        var hand = _handPools.Dequeue();
        _activeHand.Add(hand);
        hand.GameObject.SetActive(true);
        var rect = hand.RectTransform;
        rect.LocalPosition = Vector2.Zero;
        rect.LocalScale = Vector2.One;
        var canvas = hand.Canvas;
        canvas.Order = HandOrder;
        canvas.ReceivesHits = false;
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = handSize;
        // The icon's pivot is its fingertip: the radius is the gap between the target's centre and the tip.
        hand.IconHand.SizeDelta = handSize;
        hand.IconHand.AnchoredPosition = new Vector2(1, 1 + radius);
        hand.RotateHand.LocalRotation = AnchorAngle(anchor);
        // The rotation from the table is written and then undone: the icon always stays upright inside its turning part.
        hand.IconHand.LocalRotation = rotation.Z;
        hand.IconHand.LocalRotation = 0f;
        return hand;
    }

    private void ReturnHand(HighlightHand hand)
    {
        if (hand.IsDestroyed) return;
        hand.GameObject.SetActive(false);
        _handPools.Enqueue(hand);
    }

    private async Task AppearOneByOne(Vector2 handSize, float radius, string anchor, Vector3 rotation, float delay)
    {
        var targets = _highlightObjects.ToArray();
        foreach (var target in targets)
        {
            var hand = TakeHand(handSize, radius, anchor, rotation);
            hand.Transform.Position = TargetPoint(target);
            await Host.Tasks.Delay(delay, unscaled: true);
            if (!_activeHand.Remove(hand)) continue;
            ReturnHand(hand);
        }
    }

    private async Task MoveOneByOne(Vector2 handSize, float radius, string anchor, Vector3 rotation, float delay, float timeMove)
    {
        var targets = _highlightObjects.ToArray();
        if (targets.Length == 0) return;
        var hand = TakeHand(handSize, radius, anchor, rotation);
        hand.Transform.Position = TargetPoint(targets[0]);
        for (var i = 1; i < targets.Length; i++)
        {
            await Host.Tasks.Delay(delay, unscaled: true);
            if (!_activeHand.Contains(hand)) return;
            var move = hand.Transform.TweenPosition(TargetPoint(targets[i]), timeMove).SetEase(Ease.Linear).SetUnscaled();
            await Host.Tasks.WaitUntil(() => !move.IsActive || move.IsComplete);
        }
    }

    private static float Param(IReadOnlyList<float>? values, int index) => values != null && index < values.Count ? values[index] : 0f;

    /// <summary>Where a hand points on a target: the centre of its rectangle, in world space.</summary>
    private static Vector2 TargetPoint(HighlightElement target) => target.RectTransform.WorldRect.Center;

    private void ReleaseTargets()
    {
        foreach (var target in _highlightObjects)
        {
            try
            {
                if (!target.IsDestroyed) target.Release();
            }
            catch (Exception)
            {
                // A target torn down with its screen has nothing left to put back.
            }
        }
        _highlightObjects.Clear();
    }

    private void DisposeClicks()
    {
        foreach (var subscription in _disposables) subscription.Dispose();
        _disposables.Clear();
    }
}
