using System.Numerics;
using Fruitfall.Engine.Scenes;
using Body = nkast.Aether.Physics2D.Dynamics.Body;
using ChainShape = nkast.Aether.Physics2D.Collision.Shapes.ChainShape;
using Fixture = nkast.Aether.Physics2D.Dynamics.Fixture;
using Shape = nkast.Aether.Physics2D.Collision.Shapes.Shape;

namespace Fruitfall.Engine.Physics;

/// <summary>
/// The shape of an object for the physics: attached to the <see cref="RigidBody"/> on the same object, or, without
/// one, to a static body of its own that follows the object's transform. Sizes are in the object's local units and
/// scale with its transform; changing a size or the transform's scale replaces the shape before the next step.
/// </summary>
public abstract class Collider : Component
{
    private static int _lastId;
    private Vector2 _offset;
    private float _friction = 0.2f;
    private float _bounciness;
    private float _density = 1f;
    private string? _tag;

    internal int Id = Interlocked.Increment(ref _lastId);
    internal PhysicsWorld? World;
    internal Body? HostBody;
    internal Fixture? Fixture;
    internal RigidBody? Rigid;
    internal int StaticIndex = -1;
    internal int SyncedVersion = -1;
    internal Vector2 BuiltScale;
    // Whether the shape is a chain of edges, which touches a body with a contact per edge.
    internal bool IsChain;
    // The contact handlers on this object (each one of its components), found again only when its components change.
    internal ICollisionHandler[] Handlers = [];
    internal int HandlersVersion = -1;

    /// <summary>Centre of the shape relative to the object, in local units.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set
        {
            if (_offset == value) return;
            _offset = value;
            Rebuild();
        }
    }

    /// <summary>Friction coefficient, 0 (ice) and up; pairs use the geometric mean of both.</summary>
    public float Friction
    {
        get => _friction;
        set
        {
            _friction = Math.Max(0f, value);
            if (Fixture != null) Fixture.Friction = _friction;
        }
    }

    /// <summary>Restitution from 0 (no bounce) to 1 (full bounce); pairs use the larger of both.</summary>
    public float Bounciness
    {
        get => _bounciness;
        set
        {
            _bounciness = Math.Clamp(value, 0f, 1f);
            if (Fixture != null) Fixture.Restitution = _bounciness;
        }
    }

    /// <summary>Mass per unit area, used when the body's mass is not set directly.</summary>
    public float Density
    {
        get => _density;
        set
        {
            var density = Math.Max(0f, value);
            if (_density == density) return;
            _density = density;
            Rebuild();
        }
    }

    /// <summary>The tag contacts report for this collider; unset, it is the object's tag.</summary>
    public string Tag
    {
        get => _tag ?? GameObject.Tag;
        set => _tag = value;
    }

    /// <summary>The rigid body this collider is part of, or null when it is static on its own.</summary>
    public RigidBody? AttachedBody => Rigid;

    /// <summary>True while the collider takes part in the simulation (live, with a shape, on a simulated body).</summary>
    public bool IsInSimulation => Fixture != null && HostBody != null && HostBody.Enabled && HostBody.World != null;

    /// <summary>Builds the shape for a world scale, in the body's local space; null when the scaled size is empty.</summary>
    internal abstract Shape? BuildShape(Vector2 scale);

    protected override void OnEnable()
    {
        World = PhysicsWorld.Of(GameObject.Scene!);
        var rigid = GameObject.GetComponent<RigidBody>();
        if (rigid != null && rigid.HasBody) rigid.Attach(this);
        else World.AttachStatic(this);
    }

    protected override void OnDisable()
    {
        if (Rigid != null) Rigid.Detach(this);
        else World?.DetachStatic(this);
        World = null;
        // Out of the world, it touches nothing: a new id makes its first touch after coming back a beginning, even
        // where the world's last step saw it touching the same collider (a pooled object handed out again).
        Id = Interlocked.Increment(ref _lastId);
    }

    /// <summary>The contact handlers on this object, in component order; each is one of its components.</summary>
    internal ICollisionHandler[] CurrentHandlers()
    {
        var go = GameObject;
        if (HandlersVersion == go.ComponentsVersion) return Handlers;
        var count = 0;
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is ICollisionHandler) count++;
        var handlers = count == 0 ? [] : new ICollisionHandler[count];
        count = 0;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is ICollisionHandler handler) handlers[count++] = handler;
        Handlers = handlers;
        HandlersVersion = go.ComponentsVersion;
        return handlers;
    }

    protected internal override void OnCloned(Component original)
    {
        Handlers = [];
        HandlersVersion = -1;
        Id = Interlocked.Increment(ref _lastId);
        World = null;
        HostBody = null;
        Fixture = null;
        Rigid = null;
        StaticIndex = -1;
        SyncedVersion = -1;
    }

    /// <summary>Replaces the shape on its body with one built from the current sizes and scale.</summary>
    protected void Rebuild()
    {
        if (HostBody == null) return;
        World?.ThrowIfStepping();
        PhysicsWorld.NoteSimulationChange();
        if (Fixture != null)
        {
            HostBody.Remove(Fixture);
            Fixture = null;
        }
        BuiltScale = Transform.LossyScale;
        var shape = BuildShape(BuiltScale);
        IsChain = shape is ChainShape;
        if (shape != null)
        {
            shape.Density = _density;
            var fixture = new Fixture(shape) { Friction = _friction, Restitution = _bounciness, Tag = this };
            HostBody.Add(fixture);
            Fixture = fixture;
        }
        Rigid?.RefreshMass();
    }

    /// <summary>Puts this collider's shape on a body (its rigid body's, or its own static one).</summary>
    internal void AttachTo(Body body, RigidBody? rigid)
    {
        HostBody = body;
        Rigid = rigid;
        Rebuild();
    }

    /// <summary>Takes the shape off its body; the body itself is the owner's to remove.</summary>
    internal void DetachFromBody(bool bodyIsGoing)
    {
        PhysicsWorld.NoteSimulationChange();
        if (Fixture != null && HostBody != null && !bodyIsGoing && HostBody.World != null) HostBody.Remove(Fixture);
        Fixture = null;
        HostBody = null;
        Rigid = null;
    }

    /// <summary>Rebuilds the shape when the world scale differs from the one it was built for.</summary>
    internal void RefreshScale()
    {
        if (Transform.LossyScale != BuiltScale) Rebuild();
    }

    /// <summary>The offset scaled into the body's local space.</summary>
    protected Vector2 ScaledOffset(Vector2 scale) => _offset * scale;

    protected static float Largest(Vector2 scale) => Math.Max(Math.Abs(scale.X), Math.Abs(scale.Y));
}
