using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;

namespace Fruitfall.Engine.UI;

/// <summary>How far content may be pulled past its edges.</summary>
public enum ScrollMovement
{
    Unrestricted,

    /// <summary>Past the edges it stretches and springs back.</summary>
    Elastic,

    /// <summary>It stops at the edges.</summary>
    Clamped,
}

/// <summary>
/// A scroll view: <see cref="Content"/> moves inside a clipped <see cref="Viewport"/> when dragged or when the mouse
/// wheel turns over it, keeps moving with inertia after a drag, and springs back inside its edges. It runs on real time, so it scrolls while the
/// game is paused. <see cref="SnapTarget"/> is the snapping hook: when set, it is asked where to come to rest
/// once a drag ends, and the content glides there.
/// </summary>
public sealed class ScrollRect : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Vector2 _velocity;
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private Vector2 _previousPosition;
    private bool _dragging;
    private Vector2? _glideTarget;
    private Vector2 _glideFrom;
    private float _glideTime;
    private Vector2 _lastNotified = new(float.NaN, float.NaN);

    /// <summary>The node that moves; usually a child of the viewport anchored to its top.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>The visible window (it should carry a <see cref="RectMask"/>); the scroll view's own node when not set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    public ScrollMovement MovementType { get; set; } = ScrollMovement.Elastic;

    /// <summary>Seconds an elastic overshoot takes to settle.</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>Whether content keeps moving after release.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the velocity kept after one second of inertia.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Seconds a snap or <see cref="ScrollTo"/> glide takes.</summary>
    public float GlideDuration { get; set; } = 0.25f;

    /// <summary>
    /// Canvas units the content moves per notch of the wheel: about three lines of a desktop list, a good part of
    /// a list row, at the 1080-wide reference canvas.
    /// </summary>
    public float ScrollSensitivity { get; set; } = 150f;

    /// <summary>Velocity of the content in canvas units per second.</summary>
    public Vector2 Velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    /// <summary>
    /// Snapping hook: given the scroll view (its velocity at release), returns the content's anchored position to
    /// rest at, or null to let inertia run.
    /// </summary>
    public Func<ScrollRect, Vector2?>? SnapTarget { get; set; }

    /// <summary>Raised with <see cref="NormalizedPosition"/> whenever the content moved.</summary>
    public UIEvent<Vector2> OnValueChanged { get; private set; } = new();

    /// <summary>Raised when a drag ends, before inertia or snapping.</summary>
    public UIEvent<Vector2> OnEndDragged { get; private set; } = new();

    /// <summary>
    /// Position of the content from (0,0), its left and bottom edges in view, to (1,1), its right and top edges in
    /// view. A list starts at a vertical position of 1.
    /// </summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            GetBounds(out var view, out var content);
            var x = content.Width > view.Width ? (view.X - content.X) / (content.Width - view.Width) : 0f;
            var y = content.Height > view.Height ? (view.Y - content.Y) / (content.Height - view.Height) : 1f;
            return new Vector2(x, y);
        }
        set
        {
            if (Content == null) return;
            GetBounds(out var view, out var content);
            var position = Content.AnchoredPosition;
            // The content moves from where it is to where the getter's formula puts it for the new value.
            if (content.Width > view.Width) position.X += view.X - value.X * (content.Width - view.Width) - content.X;
            if (content.Height > view.Height) position.Y += view.Y - value.Y * (content.Height - view.Height) - content.Y;
            SetContentPosition(position);
            _velocity = Vector2.Zero;
        }
    }

    public float VerticalNormalizedPosition
    {
        get => NormalizedPosition.Y;
        set => NormalizedPosition = NormalizedPosition with { Y = value };
    }

    public float HorizontalNormalizedPosition
    {
        get => NormalizedPosition.X;
        set => NormalizedPosition = NormalizedPosition with { X = value };
    }

    /// <summary>Moves the content to an anchored position, gliding over <see cref="GlideDuration"/> unless <paramref name="animate"/> is false.</summary>
    public void ScrollTo(Vector2 contentPosition, bool animate = true)
    {
        _velocity = Vector2.Zero;
        if (!animate)
        {
            _glideTarget = null;
            SetContentPosition(contentPosition);
            return;
        }
        _glideTarget = contentPosition;
        _glideFrom = Content?.AnchoredPosition ?? contentPosition;
        _glideTime = 0f;
    }

    /// <summary>Stops inertia and any glide.</summary>
    public void StopMovement()
    {
        _velocity = Vector2.Zero;
        _glideTarget = null;
    }

    public void OnInitializePotentialDrag(PointerEventData data) => StopMovement();

    public void OnBeginDrag(PointerEventData data)
    {
        if (Content == null) return;
        _dragging = true;
        _glideTarget = null;
        _pointerStart = LocalPointer(data.Position);
        _contentStart = Content.AnchoredPosition;
        _previousPosition = Content.AnchoredPosition;
    }

    public void OnDrag(PointerEventData data)
    {
        if (!_dragging || Content == null) return;
        var delta = LocalPointer(data.Position) - _pointerStart;
        var position = _contentStart + delta;
        if (!Horizontal) position.X = _contentStart.X;
        if (!Vertical) position.Y = _contentStart.Y;
        var offset = Offset(position - Content.AnchoredPosition);
        position += offset;
        if (MovementType == ScrollMovement.Elastic)
        {
            // Past an edge the content follows the pointer ever more reluctantly.
            GetBounds(out var view, out _);
            if (offset.X != 0) position.X -= RubberDelta(offset.X, view.Width);
            if (offset.Y != 0) position.Y -= RubberDelta(offset.Y, view.Height);
        }
        SetContentPosition(position);
    }

    public void OnEndDrag(PointerEventData data)
    {
        _dragging = false;
        OnEndDragged.Invoke(_velocity);
        var snap = SnapTarget?.Invoke(this);
        if (snap is { } target) ScrollTo(target);
    }

    /// <summary>
    /// Moves the content by the wheel's turn, stopping at the edges (the wheel never pulls past them). Rolling the
    /// wheel towards the player moves down the list; a list that scrolls only sideways takes the wheel's roll as
    /// its sideways move, towards the right for a roll towards the player.
    /// </summary>
    public void OnScroll(PointerEventData data)
    {
        if (Content == null || _dragging) return;
        var wheel = data.ScrollDelta;
        var delta = Vector2.Zero;
        if (Vertical) delta.Y = -wheel.Y * ScrollSensitivity;
        if (Horizontal)
        {
            var sideways = !Vertical && Math.Abs(wheel.Y) > Math.Abs(wheel.X) ? wheel.Y : wheel.X;
            delta.X = sideways * ScrollSensitivity;
        }
        if (delta == Vector2.Zero) return;
        StopMovement();
        var current = Content.AnchoredPosition;
        var target = current + delta;
        if (MovementType != ScrollMovement.Unrestricted) target += Offset(target - current);
        SetContentPosition(target);
    }

    protected override void LateUpdate()
    {
        if (Content == null) return;
        var dt = Host.Time.UnscaledDeltaTime;
        if (dt <= 0) return;
        var position = Content.AnchoredPosition;
        if (_dragging)
        {
            // Velocity follows the drag, smoothed, for the inertia after release.
            var current = (position - _previousPosition) / dt;
            _velocity = Vector2.Lerp(_velocity, current, Math.Min(1f, dt * 10f));
            _previousPosition = position;
            Notify();
            return;
        }
        if (_glideTarget is { } target)
        {
            _glideTime += dt;
            var t = GlideDuration <= 0 ? 1f : Math.Min(1f, _glideTime / GlideDuration);
            var eased = 1f - (1f - t) * (1f - t);
            SetContentPosition(Vector2.Lerp(_glideFrom, target, eased));
            if (t >= 1f) _glideTarget = null;
            Notify();
            return;
        }
        var offset = Offset(Vector2.Zero);
        var moved = false;
        for (var axis = 0; axis < 2; axis++)
        {
            var edge = axis == 0 ? offset.X : offset.Y;
            ref var v = ref axis == 0 ? ref _velocity.X : ref _velocity.Y;
            var p = axis == 0 ? position.X : position.Y;
            if (MovementType == ScrollMovement.Elastic && edge != 0)
            {
                // Spring back over about Elasticity seconds.
                var target2 = p + edge;
                var next = SmoothDamp(p, target2, ref v, Elasticity, dt);
                if (Math.Abs(next - target2) < 0.5f)
                {
                    next = target2;
                    v = 0;
                }
                p = next;
                moved = true;
            }
            else if (Inertia && Math.Abs(v) > 1f)
            {
                v *= MathF.Pow(DecelerationRate, dt);
                if (Math.Abs(v) < 1f) v = 0;
                p += v * dt;
                moved = true;
            }
            else v = 0;
            if (axis == 0) position.X = p;
            else position.Y = p;
        }
        if (moved)
        {
            if (MovementType == ScrollMovement.Clamped) position += Offset(position - Content.AnchoredPosition);
            SetContentPosition(position);
            if (_velocity == Vector2.Zero && SnapTarget?.Invoke(this) is { } snap) ScrollTo(snap);
        }
        Notify();
    }

    protected internal override void OnCloned(Component original)
    {
        OnValueChanged = new UIEvent<Vector2>();
        OnEndDragged = new UIEvent<Vector2>();
        _dragging = false;
    }

    private void SetContentPosition(Vector2 position)
    {
        if (Content == null) return;
        if (!Horizontal) position.X = Content.AnchoredPosition.X;
        if (!Vertical) position.Y = Content.AnchoredPosition.Y;
        Content.AnchoredPosition = position;
    }

    private void Notify()
    {
        var normalized = NormalizedPosition;
        if (normalized == _lastNotified) return;
        _lastNotified = normalized;
        OnValueChanged.Invoke(normalized);
    }

    private Vector2 LocalPointer(Vector2 screen)
    {
        var parent = Content?.Parent as RectTransform ?? ViewRect;
        return parent.ScreenToLocal(screen);
    }

    private RectTransform ViewRect => Viewport ?? (RectTransform)Transform;

    /// <summary>The viewport and the content as rectangles in the content parent's space.</summary>
    internal void GetBounds(out Rect view, out Rect content)
    {
        var space = Content?.Parent as RectTransform ?? ViewRect;
        view = RectIn(space, ViewRect);
        content = Content == null ? view : RectIn(space, Content);
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, must move back to sit inside its edges.</summary>
    private Vector2 Offset(Vector2 delta)
    {
        if (MovementType == ScrollMovement.Unrestricted) return Vector2.Zero;
        GetBounds(out var view, out var content);
        content = content with { X = content.X + delta.X, Y = content.Y + delta.Y };
        var offset = Vector2.Zero;
        if (Horizontal) offset.X = AxisOffset(view.X, view.XMax, content.X, content.XMax);
        if (Vertical)
        {
            // Content shorter than the view rests at the top.
            if (content.Height <= view.Height) offset.Y = view.YMax - content.YMax;
            else offset.Y = AxisOffset(view.Y, view.YMax, content.Y, content.YMax);
        }
        return offset;
    }

    private static float AxisOffset(float viewMin, float viewMax, float contentMin, float contentMax)
    {
        if (contentMax - contentMin <= viewMax - viewMin) return viewMin - contentMin;
        if (contentMin > viewMin) return viewMin - contentMin;
        if (contentMax < viewMax) return viewMax - contentMax;
        return 0f;
    }

    private static float RubberDelta(float overStretch, float viewSize) =>
        (1 - 1 / (Math.Abs(overStretch) * 0.55f / Math.Max(1f, viewSize) + 1)) * viewSize * Math.Sign(overStretch);

    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = Math.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        return target + (change + temp) * exp;
    }

    private static Rect RectIn(RectTransform space, RectTransform node)
    {
        var rect = node.Rect;
        var a = space.InverseTransformPoint(node.TransformPoint(rect.Min));
        var b = space.InverseTransformPoint(node.TransformPoint(rect.Max));
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
