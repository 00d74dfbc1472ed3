using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using AetherSettings = nkast.Aether.Physics2D.Settings;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Fruitfall.Bench;

/// <summary>
/// Bodies written directly on the physics library, with the settings the engine's world uses: its gravity and solver
/// passes, forces cleared once per step after its sub-steps, masses set over the shapes' own, and continuous collision
/// switched per step. After each step it reads the touching contacts, as a game on the library alone would.
/// </summary>
internal sealed class RawAetherWorld
{
    private readonly World _world = new(new AetherVector2(0f, -9.81f));
    private readonly int _subSteps;
    private readonly bool _continuous;
    private SolverIterations _iterations = new()
    {
        VelocityIterations = 8,
        PositionIterations = 3,
        TOIVelocityIterations = 8,
        TOIPositionIterations = 20,
        AutoClearForces = false,
    };

    public RawAetherWorld(int subSteps, bool continuous = false)
    {
        _subSteps = subSteps;
        _continuous = continuous;
    }

    /// <summary>Touching contacts after the last step.</summary>
    public int TouchingContacts { get; private set; }

    public void AddBox(Vector2 center, Vector2 size, float friction)
    {
        var body = new Body { BodyType = BodyType.Static };
        _world.Add(body);
        body.SetTransform(new AetherVector2(center.X, center.Y), 0f);
        var vertices = PolygonTools.CreateRectangle(size.X / 2f, size.Y / 2f, AetherVector2.Zero, 0f);
        body.Add(new Fixture(new PolygonShape(vertices, 1f)) { Friction = friction, Restitution = 0f });
    }

    public void AddCircle(Vector2 position, Vector2 velocity, float radius, float mass, float friction, float restitution, float angularDamping)
    {
        var body = new Body { BodyType = BodyType.Dynamic, SleepingAllowed = false, IgnoreCCD = !_continuous, AngularDamping = angularDamping };
        _world.Add(body);
        body.SetTransform(new AetherVector2(position.X, position.Y), 0f);
        body.LinearVelocity = new AetherVector2(velocity.X, velocity.Y);
        body.Add(new Fixture(new CircleShape(radius, 1f)) { Friction = friction, Restitution = restitution });
        body.ResetMassData();
        var inertia = body.Inertia * (mass / body.Mass);
        body.Mass = mass;
        body.Inertia = inertia;
    }

    public void Step(float dt, int count)
    {
        for (var n = 0; n < count; n++)
        {
            AetherSettings.ContinuousPhysics = _continuous;
            for (var i = 0; i < _subSteps; i++) _world.Step(dt / _subSteps, ref _iterations);
            _world.ClearForces();
            var touching = 0;
            var head = _world.ContactList;
            for (var contact = head.Next; contact != head; contact = contact.Next)
            {
                if (!contact.IsTouching || !contact.Enabled) continue;
                contact.GetWorldManifold(out _, out _);
                touching++;
            }
            TouchingContacts = touching;
        }
    }
}
