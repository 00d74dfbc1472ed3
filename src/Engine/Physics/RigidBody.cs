using System.Numerics;
using Fruitfall.Engine.Scenes;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using Body = nkast.Aether.Physics2D.Dynamics.Body;

namespace Fruitfall.Engine.Physics;

/// <summary>
/// Makes its object a body of the scene's <see cref="PhysicsWorld"/>. The colliders on the same object are its
/// shapes. After each physics step the object's transform follows the body; moving the object from code moves the
/// body before the next step. Velocities are in world units per second, angles in degrees.
/// </summary>
/// <remarks>Everything here may be called outside a physics step (in updates and in collision handlers).</remarks>
public sealed class RigidBody : Component
{
    private RigidBodyType _bodyType = RigidBodyType.Dynamic;
    private float _mass;
    private float _gravityScale = 1f;
    private Vector2 _linearVelocity;
    private float _angularVelocity;
    private float _linearDamping;
    private float _angularDamping;
    private bool _isSimulated = true;
    private bool _isBullet;
    private bool _sleepingAllowed = true;
    private Vector2 _writtenPosition;
    private float _writtenAngle;
    private float _writtenDegrees;
    private Vector2 _bodyPosition;
    private bool _wasAwake = true;

    internal Body? Body;
    internal PhysicsWorld? World;
    internal int WorldIndex = -1;
    internal int SyncedVersion = -1;
    internal List<Collider> Colliders = new();

    /// <summary>Dynamic, kinematic or static.</summary>
    public RigidBodyType BodyType
    {
        get => _bodyType;
        set
        {
            if (_bodyType == value) return;
            _bodyType = value;
            if (Body == null) return;
            World!.ThrowIfStepping();
            Body.BodyType = ToAether(value);
            RefreshMass();
        }
    }

    /// <summary>The body's mass; setting a value above 0 overrides the mass its colliders' densities give.</summary>
    public float Mass
    {
        get => Body != null ? Body.Mass : _mass;
        set
        {
            if (!float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "Mass must be a finite number.");
            _mass = Math.Max(0f, value);
            RefreshMass();
        }
    }

    /// <summary>How strongly the world's gravity pulls this body (0: not at all, 1: normally).</summary>
    public float GravityScale
    {
        get => _gravityScale;
        set
        {
            if (!float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "Gravity scale must be a finite number.");
            _gravityScale = value;
            if (Body != null) Body.IgnoreGravity = value != 1f;
        }
    }

    /// <summary>Velocity in world units per second.</summary>
    public Vector2 LinearVelocity
    {
        get => Body != null ? Body.LinearVelocity.ToNumerics() : _linearVelocity;
        set
        {
            if (!PhysicsMath.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "Velocity must be finite.");
            _linearVelocity = value;
            if (Body != null) Body.LinearVelocity = value.ToAether();
        }
    }

    /// <summary>Spin in degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => Body != null ? Body.AngularVelocity * PhysicsMath.RadiansToDegrees : _angularVelocity;
        set
        {
            if (!float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "Angular velocity must be finite.");
            _angularVelocity = value;
            if (Body != null) Body.AngularVelocity = value * PhysicsMath.DegreesToRadians;
        }
    }

    /// <summary>Slows the body's motion over time (0: no damping).</summary>
    public float LinearDamping
    {
        get => _linearDamping;
        set
        {
            _linearDamping = Math.Max(0f, value);
            if (Body != null) Body.LinearDamping = _linearDamping;
        }
    }

    /// <summary>Slows the body's spin over time (0: no damping).</summary>
    public float AngularDamping
    {
        get => _angularDamping;
        set
        {
            _angularDamping = Math.Max(0f, value);
            if (Body != null) Body.AngularDamping = _angularDamping;
        }
    }

    /// <summary>
    /// Whether the body takes part in the simulation. Off, it neither moves nor touches anything and keeps its velocity;
    /// switched back on, it starts where its transform is.
    /// </summary>
    public bool IsSimulated
    {
        get => _isSimulated;
        set
        {
            if (_isSimulated == value) return;
            _isSimulated = value;
            if (Body == null) return;
            World!.ThrowIfStepping();
            if (value) PlaceBodyAtTransform();
            else PhysicsWorld.NoteSimulationChange();
            Body.Enabled = value;
        }
    }

    /// <summary>
    /// Marks a fast body (a rocket, a thrown item) for continuous collision, so it cannot pass through thin walls
    /// within one step. Costs time every step; leave it off for ordinary bodies.
    /// </summary>
    public bool IsBullet
    {
        get => _isBullet;
        set
        {
            _isBullet = value;
            if (Body != null) Body.IsBullet = value;
        }
    }

    /// <summary>Whether a body at rest may fall asleep (stop being simulated until something touches it).</summary>
    public bool SleepingAllowed
    {
        get => _sleepingAllowed;
        set
        {
            _sleepingAllowed = value;
            if (Body != null) Body.SleepingAllowed = value;
        }
    }

    /// <summary>True while the body is awake.</summary>
    public bool IsAwake => Body != null && Body.Awake;

    /// <summary>The body's position in the world (equal to the transform's after each step).</summary>
    public Vector2 Position => Body != null ? Body.Position.ToNumerics() : Transform.Position;

    /// <summary>The body's rotation in degrees counter-clockwise.</summary>
    public float Rotation => Body != null ? Body.Rotation * PhysicsMath.RadiansToDegrees : Transform.Rotation;

    /// <summary>The colliders that make up the body.</summary>
    public IReadOnlyList<Collider> AttachedColliders => Colliders;

    internal bool HasBody => Body != null;

    /// <summary>Pushes the body through its centre of mass during the next step (a force, in mass times units per second squared).</summary>
    public void AddForce(Vector2 force)
    {
        if (CanPush()) Body!.ApplyForce(force.ToAether());
    }

    /// <summary>Changes the body's momentum at once (an impulse, in mass times units per second).</summary>
    public void AddImpulse(Vector2 impulse)
    {
        if (CanPush()) Body!.ApplyLinearImpulse(impulse.ToAether());
    }

    protected override void OnEnable()
    {
        World = PhysicsWorld.Of(GameObject.Scene!);
        CreateBody();
    }

    protected override void OnDisable()
    {
        // An object that stays live keeps its colliders as static shapes, as if it never had a body.
        RemoveBody(rehomeColliders: GameObject.IsLive);
        World = null;
    }

    protected internal override void OnCloned(Component original)
    {
        Body = null;
        World = null;
        WorldIndex = -1;
        SyncedVersion = -1;
        Colliders = new List<Collider>();
        if (original is RigidBody source && source.Body != null)
        {
            _linearVelocity = source.LinearVelocity;
            _angularVelocity = source.AngularVelocity;
        }
    }

    internal void Attach(Collider collider)
    {
        if (Body == null) return;
        Colliders.Add(collider);
        collider.AttachTo(Body, this);
    }

    internal void Detach(Collider collider)
    {
        if (!Colliders.Remove(collider)) return;
        collider.DetachFromBody(bodyIsGoing: false);
        RefreshMass();
    }

    /// <summary>Applies the mass override after the shapes changed.</summary>
    internal void RefreshMass()
    {
        if (Body == null || _bodyType != RigidBodyType.Dynamic) return;
        World!.ThrowIfStepping();
        Body.ResetMassData();
        if (_mass <= 0f) return;
        var computedMass = Body.Mass;
        var computedInertia = Body.Inertia;
        Body.Mass = _mass;
        if (computedInertia > 0f && computedMass > 0f) Body.Inertia = computedInertia * (_mass / computedMass);
    }

    /// <summary>Before a step: follows code that moved the object, and refreshes shapes whose scale changed.</summary>
    internal void SyncFromTransform(Vector2 gravity)
    {
        var body = Body!;
        var transform = Transform;
        if (transform.Version != SyncedVersion)
        {
            for (var i = 0; i < Colliders.Count; i++) Colliders[i].RefreshScale();
            var position = transform.Position;
            if (position != _writtenPosition || transform.Rotation != _writtenDegrees) PlaceBodyAtTransform();
            SyncedVersion = transform.Version;
        }
        var ignoreContinuous = !(_isBullet || World!.ContinuousCollision);
        if (body.IgnoreCCD != ignoreContinuous) body.IgnoreCCD = ignoreContinuous;
        if (_gravityScale != 1f && _gravityScale != 0f && body.Enabled && body.Awake && _bodyType == RigidBodyType.Dynamic)
            body.ApplyForce((gravity * (_gravityScale * body.Mass)).ToAether());
    }

    /// <summary>After a step: moves the object to where the body went.</summary>
    internal void SyncToTransform()
    {
        var body = Body!;
        if (_bodyType == RigidBodyType.Static || !body.Enabled) return;
        // A body asleep since the last step has not moved; one that fell asleep in this step moved before it slept.
        var awake = body.Awake;
        if (!awake && !_wasAwake) return;
        _wasAwake = awake;
        var position = body.Position.ToNumerics();
        var angle = body.Rotation;
        if (position == _bodyPosition && angle == _writtenAngle) return;
        _bodyPosition = position;
        var transform = Transform;
        var degrees = angle != _writtenAngle ? angle * PhysicsMath.RadiansToDegrees : _writtenDegrees;
        transform.SetPositionAndRotation(position, degrees);
        // What was asked for, not read back through the parents: code that moves the object later is told apart by
        // the transform's version, and a read-back would cost a matrix per body and step.
        _writtenPosition = position;
        _writtenDegrees = degrees;
        _writtenAngle = angle;
        SyncedVersion = transform.Version;
    }

    internal bool IsBulletInSimulation => _isBullet && Body != null && Body.Enabled;

    /// <summary>Moves the body to another world (its object moved to another scene).</summary>
    internal void MoveToWorld(PhysicsWorld world)
    {
        RemoveBody(rehomeColliders: false);
        World = world;
        CreateBody();
    }

    private void CreateBody()
    {
        var world = World!;
        world.ThrowIfStepping();
        var body = new Body
        {
            BodyType = ToAether(_bodyType),
            LinearDamping = _linearDamping,
            AngularDamping = _angularDamping,
            IsBullet = _isBullet,
            SleepingAllowed = _sleepingAllowed,
            IgnoreGravity = _gravityScale != 1f,
            Enabled = _isSimulated,
            Tag = this,
        };
        Body = body;
        world.AddBody(this);
        PlaceBodyAtTransform();
        body.LinearVelocity = _linearVelocity.ToAether();
        body.AngularVelocity = _angularVelocity * PhysicsMath.DegreesToRadians;
        var components = GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Collider collider || collider.World == null || collider.Rigid != null) continue;
            world.DetachStatic(collider);
            collider.World = world;
            Attach(collider);
        }
        RefreshMass();
    }

    private void RemoveBody(bool rehomeColliders)
    {
        var world = World;
        if (Body == null || world == null) return;
        world.ThrowIfStepping();
        _linearVelocity = Body.LinearVelocity.ToNumerics();
        _angularVelocity = Body.AngularVelocity * PhysicsMath.RadiansToDegrees;
        for (var i = 0; i < Colliders.Count; i++) Colliders[i].DetachFromBody(bodyIsGoing: true);
        world.RemoveBody(this);
        Body = null;
        if (rehomeColliders)
        {
            for (var i = 0; i < Colliders.Count; i++)
                if (Colliders[i].IsActiveAndEnabled) world.AttachStatic(Colliders[i]);
        }
        Colliders.Clear();
    }

    private void PlaceBodyAtTransform()
    {
        var position = Transform.Position;
        _writtenDegrees = Transform.Rotation;
        var angle = _writtenDegrees * PhysicsMath.DegreesToRadians;
        Body!.SetTransform(position.ToAether(), angle);
        _writtenPosition = position;
        _bodyPosition = position;
        _writtenAngle = angle;
        SyncedVersion = Transform.Version;
    }

    private bool CanPush() => Body != null && Body.Enabled && _bodyType == RigidBodyType.Dynamic;

    private static AetherBodyType ToAether(RigidBodyType type) => type switch
    {
        RigidBodyType.Kinematic => AetherBodyType.Kinematic,
        RigidBodyType.Static => AetherBodyType.Static,
        _ => AetherBodyType.Dynamic,
    };
}
