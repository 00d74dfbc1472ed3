using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;

namespace Fruitfall.Engine.UI;

/// <summary>
/// The placement of a UI node inside its parent's rectangle, in canvas units (y up). Anchors run from (0,0), the
/// parent's bottom-left, to (1,1), its top-right; the node's size is the anchored span plus <see cref="SizeDelta"/>;
/// <see cref="AnchoredPosition"/> is where the <see cref="Pivot"/> sits relative to the anchors' reference point.
/// Scale and rotation come from the base transform. Swap it in with <see cref="GameObject.UseTransform{T}"/> or
/// create nodes with <see cref="UINode.Create"/>.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);
    private int _sizeVersion = -1;
    private Vector2 _size;
    private UICanvas? _canvas;
    private int _canvasSearchVersion = -1;
    private Action<RectTransform>? _sizeChanged;
    private Vector2 _notifiedSize;

    /// <summary>Lower-left anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Set(ref _anchorMin, value);
    }

    /// <summary>Upper-right anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Set(ref _anchorMax, value);
    }

    /// <summary>The point of the node that is placed, scaled and rotated around, from (0,0) bottom-left to (1,1) top-right.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => Set(ref _pivot, value);
    }

    /// <summary>The pivot's offset from the anchors' reference point, in the parent's units.</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set
        {
            if (_anchoredPosition == value) return;
            // Moving a node changes no size, so it needs no layout pass.
            _anchoredPosition = value;
            Invalidate();
        }
    }

    /// <summary>Size beyond the span of the anchors (the size itself when both anchors coincide).</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Set(ref _sizeDelta, value);
    }

    /// <summary>Position of the pivot in the parent's local space (derived from the anchors).</summary>
    public override Vector2 LocalPosition
    {
        get => AnchorReference() + _anchoredPosition;
        set => AnchoredPosition = value - AnchorReference();
    }

    /// <summary>Width and height in local units.</summary>
    public Vector2 Size
    {
        get
        {
            if (_sizeVersion == Version) return _size;
            var parentSize = Parent is RectTransform parent ? parent.Size : Vector2.Zero;
            _size = parentSize * (_anchorMax - _anchorMin) + _sizeDelta;
            _sizeVersion = Version;
            return _size;
        }
    }

    /// <summary>
    /// Raised when the node's width or height changed, whatever changed it (its own size, its anchors, its parent's
    /// size). Sizes are compared once a frame, after the layout pass of late update, so a frame's changes arrive once
    /// and final; the first comparison is against the size when the first handler subscribed.
    /// </summary>
    public event Action<RectTransform>? SizeChanged
    {
        add
        {
            if (value == null) return;
            if (_sizeChanged == null) _notifiedSize = Size;
            _sizeChanged += value;
            if (!IsSizeWatched) UIEventSystem.Of(Host).WatchSize(this);
        }
        remove => _sizeChanged -= value;
    }

    /// <summary>Whether the UI of the host compares this node's size every frame.</summary>
    internal bool IsSizeWatched { get; set; }

    /// <summary>The node's rectangle in its own local space (y up), relative to the pivot.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The canvas this node is drawn on, or null outside one.</summary>
    public UICanvas? Canvas
    {
        get
        {
            if (_canvasSearchVersion == Version && (_canvas == null || !_canvas.IsDestroyed)) return _canvas;
            _canvas = null;
            for (Transform? t = this; t != null; t = t.Parent)
            {
                var canvas = t.GameObject.GetComponent<UICanvas>();
                if (canvas != null)
                {
                    _canvas = canvas;
                    break;
                }
            }
            _canvasSearchVersion = Version;
            return _canvas;
        }
    }

    /// <summary>Sets the size along one axis, keeping the anchors (0: width, 1: height).</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var parentSize = Parent is RectTransform parent ? parent.Size : Vector2.Zero;
        var delta = _sizeDelta;
        if (axis == 0) delta.X = size - parentSize.X * (_anchorMax.X - _anchorMin.X);
        else delta.Y = size - parentSize.Y * (_anchorMax.Y - _anchorMin.Y);
        SizeDelta = delta;
    }

    /// <summary>Stretches the node over its whole parent (anchors 0..1, no offsets).</summary>
    public RectTransform Stretch(float inset = 0f)
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _anchoredPosition = Vector2.Zero;
        _sizeDelta = new Vector2(-2 * inset, -2 * inset);
        Changed();
        return this;
    }

    /// <summary>Places the node with its anchors and pivot at one point of the parent, at a fixed size.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        _anchorMin = _anchorMax = anchor;
        _pivot = pivot ?? anchor;
        _anchoredPosition = position;
        _sizeDelta = size;
        Changed();
        return this;
    }

    /// <summary>The four corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        var rect = Rect;
        corners[0] = TransformPoint(new Vector2(rect.XMin, rect.YMin));
        corners[1] = TransformPoint(new Vector2(rect.XMin, rect.YMax));
        corners[2] = TransformPoint(new Vector2(rect.XMax, rect.YMax));
        corners[3] = TransformPoint(new Vector2(rect.XMax, rect.YMin));
    }

    /// <summary>The axis-aligned bounds of the node in world space (canvas pixels, y up).</summary>
    public Rect WorldRect
    {
        get
        {
            Span<Vector2> corners = stackalloc Vector2[4];
            GetWorldCorners(corners);
            var min = Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3]));
            var max = Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]));
            return Rect.FromMinMax(min, max);
        }
    }

    /// <summary>The node's bounds in screen pixels of the game view (origin top-left, y down).</summary>
    public Rect ScreenRect
    {
        get
        {
            var world = WorldRect;
            var height = Canvas?.ScreenHeight ?? 0f;
            return new Rect(world.X, height - world.YMax, world.Width, world.Height);
        }
    }

    /// <summary>
    /// True when a screen point (pixels, y down) falls inside the node's rectangle, rotation included. Like the
    /// drawing, a node holds the pixels from its left and top edges up to, not including, its right and bottom
    /// edges, so two nodes that touch never both take a pixel.
    /// </summary>
    public bool ContainsScreenPoint(Vector2 screen)
    {
        var height = Canvas?.ScreenHeight ?? 0f;
        var local = InverseTransformPoint(new Vector2(screen.X, height - screen.Y));
        var rect = Rect;
        // Local y runs up: the bottom edge on screen is the rectangle's low y.
        return local.X >= rect.X && local.X < rect.XMax && local.Y > rect.Y && local.Y <= rect.YMax;
    }

    /// <summary>Converts a screen point (pixels, y down) to this node's local space.</summary>
    public Vector2 ScreenToLocal(Vector2 screen)
    {
        var height = Canvas?.ScreenHeight ?? 0f;
        return InverseTransformPoint(new Vector2(screen.X, height - screen.Y));
    }

    /// <summary>Raises <see cref="SizeChanged"/> when the size moved since the last call; false once nobody listens.</summary>
    internal bool NotifySizeChange()
    {
        if (_sizeChanged == null || IsDestroyed) return false;
        var size = Size;
        if (size == _notifiedSize) return true;
        _notifiedSize = size;
        try
        {
            _sizeChanged(this);
        }
        catch (Exception e)
        {
            Logging.Log.Exception("SizeChanged of " + Name, e);
        }
        return _sizeChanged != null;
    }

    /// <summary>Forgets cached sizes and the cached canvas of this subtree.</summary>
    internal void Touch() => Invalidate();

    /// <summary>Asks the canvas to run its layout pass before the next hit test or draw.</summary>
    public void SetLayoutDirty() => Canvas?.SetLayoutDirty();

    protected override void OnEnable() => SetLayoutDirty();

    protected override void OnDisable() => Canvas?.SetLayoutDirty();

    protected internal override void OnTransformParentChanged() => SetLayoutDirty();

    protected internal override void CopyFrom(Transform other)
    {
        base.CopyFrom(other);
        if (other is RectTransform rect)
        {
            _anchorMin = rect._anchorMin;
            _anchorMax = rect._anchorMax;
            _pivot = rect._pivot;
            _anchoredPosition = rect._anchoredPosition;
            _sizeDelta = rect._sizeDelta;
        }
        else _anchoredPosition = other.LocalPosition - AnchorReference();
        Invalidate();
    }

    protected internal override void OnCloned(Component original)
    {
        _sizeVersion = -1;
        _canvasSearchVersion = -1;
        _canvas = null;
        // The original's listeners belong to the original's components.
        _sizeChanged = null;
        IsSizeWatched = false;
    }

    protected internal override Matrix3x2 LocalMatrix() =>
        Matrix3x2.CreateScale(LocalScale) * Matrix3x2.CreateRotation(LocalRotation * (MathF.PI / 180f)) * Matrix3x2.CreateTranslation(LocalPosition);

    private Vector2 AnchorReference()
    {
        if (Parent is not RectTransform parent) return Vector2.Zero;
        var rect = parent.Rect;
        var anchor = _anchorMin + (_anchorMax - _anchorMin) * _pivot;
        return rect.Min + rect.Size * anchor;
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        field = value;
        Changed();
    }

    private void Changed()
    {
        Invalidate();
        SetLayoutDirty();
    }
}
