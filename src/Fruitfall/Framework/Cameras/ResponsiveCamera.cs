using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Fruitfall.Engine.Physics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Framework.Extension;
using Fruitfall.Framework.Logging;

namespace Fruitfall.Framework.Cameras;

/// <summary>
/// Widens the orthographic camera on its object so a view laid out for a 9:16 portrait screen still fits on a
/// narrower one (on a wider one the size stays). Refits whenever the screen's size changes, and can keep the
/// <see cref="EdgeCollider"/> of its object closed around the visible area.
/// </summary>
/// <remarks>
/// Every fit starts from the base size (the camera's size when this component woke, or the size someone else set
/// since the last fit), never from an earlier fit, so resizing back and forth does not compound the zoom.
/// </remarks>
public sealed class ResponsiveCamera : Component
{
    /// <summary>Width over height of the screen shape the views are laid out for.</summary>
    public const float ReferenceAspect = 0.5625f;

    private readonly Vector2[] _edgePoints = new Vector2[5];
    private readonly Vector2[] _colliderPoints = new Vector2[5];
    private Camera? _cam;
    private EdgeCollider? _edgeCollider;
    private bool _warnedNoCollider;
    private bool _started;
    private int _lastScreenWidth;
    private int _lastScreenHeight;
    private float _baseSize;
    private float _fittedSize = float.NaN;
    private bool _autoAddCameraEdgeCollider;

    /// <summary>
    /// Keep <see cref="EdgePoints"/>, and the object's <see cref="EdgeCollider"/>, laid along the screen's border after
    /// every fit (laid at once when turned on).
    /// </summary>
    public bool AutoAddCameraEdgeCollider
    {
        get => _autoAddCameraEdgeCollider;
        set
        {
            _autoAddCameraEdgeCollider = value;
            if (value && _cam != null) CreateEdgeCollider();
        }
    }

    /// <summary>The edge collider kept on the screen's border, found on the object when the border is kept.</summary>
    public EdgeCollider? EdgeCollider => _edgeCollider;

    /// <summary>The camera being fitted, once awake.</summary>
    public Camera? Camera => _cam;

    /// <summary>The orthographic size the fits start from.</summary>
    public float BaseSize => _baseSize;

    /// <summary>
    /// A closed line around the visible area in world units: the screen's corners from top-left clockwise and the
    /// first again. Laid by <see cref="CreateEdgeCollider"/>.
    /// </summary>
    public IReadOnlyList<Vector2> EdgePoints => _edgePoints;

    protected override void Awake()
    {
        _cam = GameObject.GetComponent<Camera>();
        if (_cam == null)
        {
            LogService.Of(this).Error("[ResponsiveCamera] " + GameObject.Path() + " has no Camera to fit: add a Camera to the same object.");
            Enabled = false;
            return;
        }
        Refit();
    }

    protected override void Start()
    {
        // Scenes built in code may add the collider after this component woke: lay it now, and say so if there is none.
        _started = true;
        if (_cam != null && _autoAddCameraEdgeCollider) CreateEdgeCollider();
    }

    protected override void Update()
    {
        if (_cam == null) return;
        var screen = Host.Screen;
        // A size set from outside since the last fit is a new base, fitted at once.
        if (screen.Width == _lastScreenWidth && screen.Height == _lastScreenHeight && _cam.OrthographicSize == _fittedSize) return;
        Refit();
    }

    /// <summary>Sets the camera's size to <paramref name="currentSize"/> widened for a screen narrower than 9:16.</summary>
    public void UpdateCamSize(float currentSize)
    {
        var cam = RequireCamera();
        var pixels = cam.PixelRect;
        var aspect = pixels.Width / pixels.Height;
        var candidate = ReferenceAspect / aspect * currentSize;
        cam.OrthographicSize = Math.Max(candidate, currentSize);
        _fittedSize = cam.OrthographicSize;
    }

    /// <summary>
    /// Lays <see cref="EdgePoints"/> along the screen's border through the camera, and the edge collider on them.
    /// Only outside a physics step (the collider's shape is replaced).
    /// </summary>
    public void CreateEdgeCollider()
    {
        var cam = RequireCamera();
        var screen = Host.Screen;
        _edgePoints[0] = cam.ScreenToWorldPoint(new Vector2(0, 0));
        _edgePoints[1] = cam.ScreenToWorldPoint(new Vector2(screen.Width, 0));
        _edgePoints[2] = cam.ScreenToWorldPoint(new Vector2(screen.Width, screen.Height));
        _edgePoints[3] = cam.ScreenToWorldPoint(new Vector2(0, screen.Height));
        _edgePoints[4] = _edgePoints[0];
        if (!FindEdgeCollider()) return;
        // The collider's points are in its object's space; a camera that is not at the origin must not carry the
        // border away from the visible area.
        var transform = _edgeCollider.Transform;
        for (var i = 0; i < _edgePoints.Length; i++) _colliderPoints[i] = transform.InverseTransformPoint(_edgePoints[i]);
        try
        {
            _edgeCollider.SetPoints(_colliderPoints);
        }
        catch (ArgumentException e)
        {
            LogService.Of(this).Warning("[ResponsiveCamera] The screen's border on " + GameObject.Path() + " cannot be an edge: " + e.Message);
        }
    }

    [MemberNotNullWhen(true, nameof(_edgeCollider))]
    private bool FindEdgeCollider()
    {
        if (_edgeCollider == null || _edgeCollider.IsDestroyed) _edgeCollider = GameObject.GetComponent<EdgeCollider>();
        if (_edgeCollider != null) return true;
        if (!_started || _warnedNoCollider) return false;
        _warnedNoCollider = true;
        LogService.Of(this).Warning("[ResponsiveCamera] " + GameObject.Path() + " keeps the screen's border but has no EdgeCollider: add an EdgeCollider to the same object.");
        return false;
    }

    private void Refit()
    {
        var cam = RequireCamera();
        if (cam.OrthographicSize != _fittedSize) _baseSize = cam.OrthographicSize;
        _lastScreenWidth = Host.Screen.Width;
        _lastScreenHeight = Host.Screen.Height;
        UpdateCamSize(_baseSize);
        if (_autoAddCameraEdgeCollider) CreateEdgeCollider();
    }

    private Camera RequireCamera() =>
        _cam ?? throw new InvalidOperationException("ResponsiveCamera has no camera yet: it finds the Camera of its object when it wakes.");
}
