using System.Numerics;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.Tasks;
using Fruitfall.Engine.Tweens;
using Fruitfall.Engine.UI;
using Fruitfall.PlayerData.Tutorial;
using Fruitfall.Screens.InRun;
using Fruitfall.UI.Screens;

namespace Fruitfall.Screens.Butterfly;

/// <summary>
/// The level-up butterfly: each level-up sends it flying over the screen for ten seconds along random waypoints,
/// then it leaves through an edge and hides. A tap opens the level reward popup. It flies on scaled time, so it
/// stands still while a popup holds the run.
/// </summary>
public sealed class ButterflyController : Component
{
    public const float MOVE_SPEED = 250f;
    public const float ROTATE_SPEED = 270f;
    public const float LIFETIME = 10f;
    public const string UnlockStepId = "first_equip_character";

    // Waypoints keep this far from the screen's sides and from its top and bottom, and exits lie this far beyond an edge.
    private const int SideMargin = 150;
    private const int EndMargin = 300;

    private Transform _cachedTransform = null!;
    private Vector2 _startPosition;
    private float _startRotation;
    private IScreenManager? _screenManager;
    private PaviskFTUEDataController? _ftueDataController;
    private float _lifeTime;
    private bool _outOfTime;
    private Vector2 _targetPosition;

    public Button Button { get; set; } = null!;

    public bool IsShown => GameObject.ActiveSelf;

    public float LifeTime => _lifeTime;

    public bool OutOfTime => _outOfTime;

    public Vector2 TargetPosition => _targetPosition;

    /// <summary>The size of the screen the butterfly flies over, in canvas units; the parent's rectangle unless set.</summary>
    public Func<Vector2>? ScreenSize { get; set; }

    public void Construct(IScreenManager screenManager, PaviskFTUEDataController ftueDataController)
    {
        _screenManager = screenManager;
        _ftueDataController = ftueDataController;
    }

    /// <summary>Starts a flight, or prolongs the one under way.</summary>
    public void Move()
    {
        if (_ftueDataController == null || !_ftueDataController.IsFinishedStep(UnlockStepId)) return;
        _outOfTime = false;
        _lifeTime = LIFETIME;
        if (IsShown) return;
        GameObject.SetActive(true);
        SetRandomTargetPosition();
        _cachedTransform.LocalScale = Vector2.Zero;
        _cachedTransform.TweenScale(1f, 1f);
    }

    public void Stop()
    {
        _cachedTransform.KillTweens();
        _cachedTransform.LocalPosition = _startPosition;
        _cachedTransform.LocalRotation = _startRotation;
        _cachedTransform.LocalScale = Vector2.Zero;
        GameObject.SetActive(false);
    }

    public void OnClick()
    {
        Stop();
        _screenManager?.OpenScreen<ReachNewLevelRewardPopupPresenter>().Forget();
    }

    /// <summary>Picks the next waypoint, the exit once the flight time is over, or hides at the exit.</summary>
    public void SetRandomTargetPosition()
    {
        var size = CurrentScreenSize();
        var w = (int)size.X;
        var h = (int)size.Y;
        var random = Host.Random;
        if (_lifeTime > 0f)
        {
            _targetPosition = new Vector2(RangeOrCentre(random, -w / 2 + SideMargin, w / 2 - SideMargin), RangeOrCentre(random, -h / 2 + EndMargin, h / 2 - EndMargin));
            return;
        }
        if (_outOfTime)
        {
            Stop();
            return;
        }
        _outOfTime = true;
        if (random.Value < 0.5f)
            _targetPosition = new Vector2(RangeOrCentre(random, -w / 2, w / 2), random.Value < 0.5f ? -h / 2 - SideMargin : h / 2 + SideMargin);
        else
            _targetPosition = new Vector2(random.Value < 0.5f ? -w / 2 - SideMargin : w / 2 + SideMargin, RangeOrCentre(random, -h / 2, h / 2));
    }

    protected override void Awake()
    {
        _cachedTransform = Transform;
        Button.OnClick.AddListener(OnClick);
        _startPosition = _cachedTransform.LocalPosition;
        _startRotation = _cachedTransform.LocalRotation;
        _cachedTransform.LocalScale = Vector2.Zero;
        GameObject.SetActive(false);
    }

    protected override void Update()
    {
        var dt = Host.Time.DeltaTime;
        _lifeTime -= dt;
        var position = _cachedTransform.LocalPosition;
        var d = _targetPosition - position;
        if (d.LengthSquared() < 2500f)
        {
            SetRandomTargetPosition();
            return;
        }
        var up = Up(_cachedTransform.LocalRotation);
        _cachedTransform.LocalPosition = position + up * MOVE_SPEED * dt;
        var length = d.Length();
        var n = length <= 0.00001f ? Vector2.Zero : d / length;
        // The cross product's sign turns the heading toward the waypoint, harder the further off it points.
        _cachedTransform.LocalRotation += dt * ROTATE_SPEED * (up.X * n.Y - up.Y * n.X);
    }

    // Rotation in degrees, counter-clockwise, with 0 pointing up the screen.
    private static Vector2 Up(float degrees)
    {
        var radians = degrees * MathF.PI / 180f;
        return new Vector2(-MathF.Sin(radians), MathF.Cos(radians));
    }

    // A window too small for the margins flies through its centre line instead of failing on an empty range.
    private static int RangeOrCentre(Engine.Time.IRandomSource random, int minInclusive, int maxExclusive) =>
        maxExclusive > minInclusive ? random.Range(minInclusive, maxExclusive) : (minInclusive + maxExclusive) / 2;

    private Vector2 CurrentScreenSize()
    {
        if (ScreenSize != null) return ScreenSize();
        return _cachedTransform.Parent is RectTransform parent ? parent.Size : new Vector2(1080, 1920);
    }
}
