using System.Numerics;
using Fruitfall.Engine.Physics;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.Framework.Extension;
using Fruitfall.Framework.Logging;

namespace Fruitfall.Framework.Colliders;

/// <summary>
/// Keeps a 3D box the size of its UI rectangle: as wide and high as the rectangle, one unit deep, and centred on the
/// rectangle whatever its pivot. Refits whenever the rectangle's size changes.
/// </summary>
public sealed class AdjustSizeBoxCollider3DWithRect : Component
{
    private readonly Action<RectTransform> _onSizeChanged;
    private RectTransform? _rect;
    private BoxCollider3D? _boxCollider;
    private bool _listening;

    public AdjustSizeBoxCollider3DWithRect()
    {
        _onSizeChanged = _ => Adjust();
    }

    /// <summary>The rectangle followed; the object's own unless set before the component wakes.</summary>
    public RectTransform? Rect
    {
        get => _rect;
        set
        {
            if (_rect == value) return;
            StopListening();
            _rect = value;
            if (!IsActiveAndEnabled) return;
            StartListening();
            Adjust();
        }
    }

    /// <summary>The box kept fitted; the object's own unless set before the component wakes.</summary>
    public BoxCollider3D? BoxCollider
    {
        get => _boxCollider;
        set
        {
            _boxCollider = value;
            if (IsActiveAndEnabled) Adjust();
        }
    }

    /// <summary>Sets the box to the rectangle's width and height (depth 1), centred on the rectangle.</summary>
    public void Adjust()
    {
        if (_rect == null || _boxCollider == null || _rect.IsDestroyed || _boxCollider.IsDestroyed) return;
        var size = _rect.Size;
        var pivot = _rect.Pivot;
        _boxCollider.Size = new Vector3(size.X, size.Y, 1f);
        _boxCollider.Center = new Vector3(size.X * (0.5f - pivot.X), size.Y * (0.5f - pivot.Y), 0f);
    }

    protected override void Awake()
    {
        _boxCollider ??= GameObject.GetComponent<BoxCollider3D>();
        _rect ??= Transform as RectTransform;
        if (_rect == null || _boxCollider == null)
            LogService.Of(this).Warning("[AdjustSizeBoxCollider3DWithRect] " + GameObject.Path() + " needs a UI rectangle and a BoxCollider3D on the same object"
                + " (or set Rect and BoxCollider) to fit the box.");
        Adjust();
    }

    protected override void OnEnable()
    {
        StartListening();
        // The rectangle may have changed while nobody was listening.
        Adjust();
    }

    protected override void OnDisable() => StopListening();

    protected override void OnCloned(Component original) => _listening = false;

    private void StartListening()
    {
        if (_listening || _rect == null) return;
        _rect.SizeChanged += _onSizeChanged;
        _listening = true;
    }

    private void StopListening()
    {
        if (!_listening || _rect == null) return;
        _rect.SizeChanged -= _onSizeChanged;
        _listening = false;
    }
}
