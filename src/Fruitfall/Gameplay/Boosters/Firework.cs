using System.Numerics;
using Fruitfall.Engine.Physics;
using Fruitfall.Engine.Scenes;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Pool;
using Fruitfall.Gameplay.Board;
using Fruitfall.Gameplay.Items;

namespace Fruitfall.Gameplay.Boosters;

/// <summary>
/// A homing rocket of the firework: it flies forward and turns towards its fruit, the faster the closer it gets, and
/// scores the fruit when it arrives. A rocket whose fruit is gone bursts where it is.
/// </summary>
public sealed class Firework : Component
{
    /// <summary>Flight speed, world units per second.</summary>
    public const float Speed = 5f;

    /// <summary>Closer than this the rocket has arrived.</summary>
    public const float ArrivalDistance = 0.25f;

    private RigidBody? _body;
    private GamePlayManager? _gameplayManager;
    private VFXManager? _vfxManager;
    private CancellationToken _cancellation;
    private bool _isAimed;

    /// <summary>Asset key of the burst shown where the rocket ends.</summary>
    public string VfxRocketImpact { get; set; } = BoosterEffects.RocketImpact;

    /// <summary>The fruit it flies to, or null.</summary>
    public MergeItemPresenter? Target { get; private set; }

    protected override void Awake()
    {
        _body = GetComponent<RigidBody>();
        if (!this.TryGetCurrentContainer(out var container)) return;
        if (container.TryResolve<GamePlayManager>(out var gameplayManager)) _gameplayManager = gameplayManager;
        if (container.TryResolve<VFXManager>(out var vfxManager)) _vfxManager = vfxManager;
    }

    public void Construct(GamePlayManager gameplayManager, VFXManager vfxManager)
    {
        _gameplayManager = gameplayManager;
        _vfxManager = vfxManager;
    }

    /// <summary>Aims the rocket at a fruit and turns it to a random heading; it goes quietly when the move is cancelled.</summary>
    public void SetTarget(MergeItemPresenter? item, CancellationToken cancellation = default)
    {
        Target = item;
        _cancellation = cancellation;
        _isAimed = true;
        Transform.Rotation = Host.Random.Range(0, 360);
    }

    protected override void FixedUpdate()
    {
        // A copy handed out by its pool may run a step before it is aimed.
        if (!_isAimed) return;
        if (_cancellation.IsCancellationRequested)
        {
            Recycle(withImpact: false);
            return;
        }
        var target = Target;
        if (target == null || target.IsDisposed || target.View is not { } view || !view.GameObject.ActiveInHierarchy)
        {
            Recycle();
            return;
        }
        var body = _body!;
        var to = view.Position - body.Position;
        var distance = to.Length();
        if (distance < ArrivalDistance)
        {
            _gameplayManager?.ScoreMergeItem(target, isDoEffect: true);
            Recycle();
            return;
        }
        var up = Transform.TransformDirection(Vector2.UnitY);
        if (up.LengthSquared() > 0f) up = Vector2.Normalize(up);
        body.LinearVelocity = up * Speed;
        var direction = distance > 0.00001f ? to / distance : Vector2.Zero;
        var cross = direction.X * up.Y - direction.Y * up.X;
        body.AngularVelocity = -cross * Math.Max(360f, 360f / distance);
    }

    /// <summary>Bursts, forgets its fruit and goes back to the pool.</summary>
    public void Recycle() => Recycle(withImpact: true);

    private void Recycle(bool withImpact)
    {
        if (withImpact) _vfxManager?.SpawnVFX(VfxRocketImpact, Transform.Position);
        Target = null;
        _cancellation = default;
        _isAimed = false;
        if (_body != null)
        {
            _body.LinearVelocity = Vector2.Zero;
            _body.AngularVelocity = 0f;
        }
        try
        {
            GameObject.Recycle();
        }
        catch (InvalidOperationException)
        {
            // Not a pooled copy (or already back): nothing else holds it, so it goes.
            GameObject.Destroy(GameObject);
        }
    }
}
