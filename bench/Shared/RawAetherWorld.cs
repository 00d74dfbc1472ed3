using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using AetherSettings = nkast.Aether.Physics2D.Settings;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Fruitfall.Bench;

/// <summary>
/// Bodies written directly on the physics library, with the settings read from an engine world when it is made: its
/// gravity, solver passes, sub-steps and continuous collision; forces cleared once per step after its sub-steps, masses
/// set over the shapes' own. After each step it reads the touching contacts, as a game on the library alone would.
/// </summary>
internal sealed class RawAetherWorld
{
    private readonly World _world;
    private readonly int _subSteps;
    private readonly bool _continuous;
    private readonly List<Body> _circles = new();
    private SolverIterations _iterations;

    public RawAetherWorld(Fruitfall.Engine.Physics.PhysicsWorld settings)
    {
        _world = new World(new AetherVector2(settings.Gravity.X, settings.Gravity.Y));
        _subSteps = settings.SubSteps;
        _continuous = settings.ContinuousCollision;
        _iterations = new SolverIterations
        {
            VelocityIterations = settings.VelocityIterations,
            PositionIterations = settings.PositionIterations,
            TOIVelocityIterations = 8,
            TOIPositionIterations = 20,
            AutoClearForces = false,
        };
    }

    public int SubSteps => _subSteps;

    public bool Continuous => _continuous;

    /// <summary>Circles asleep now, of <see cref="CircleCount"/>.</summary>
    public int SleepingCircles
    {
        get
        {
            var asleep = 0;
            foreach (var body in _circles)
                if (!body.Awake) asleep++;
            return asleep;
        }
    }

    public int CircleCount => _circles.Count;

    /// <summary>Lets every circle sleep, or keeps them all awake.</summary>
    public void AllowSleeping(bool allowed)
    {
        foreach (var body in _circles) body.SleepingAllowed = allowed;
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

    /// <summary>A dynamic circle; <paramref name="degrees"/> and <paramref name="spin"/> (degrees per second) as the engine reports them.</summary>
    public void AddCircle(Vector2 position, Vector2 velocity, float radius, float mass, float friction, float restitution, float angularDamping, bool sleepingAllowed,
        float degrees = 0f, float spin = 0f)
    {
        var body = new Body { BodyType = BodyType.Dynamic, SleepingAllowed = sleepingAllowed, IgnoreCCD = !_continuous, AngularDamping = angularDamping };
        _circles.Add(body);
        _world.Add(body);
        body.SetTransform(new AetherVector2(position.X, position.Y), degrees * (MathF.PI / 180f));
        body.LinearVelocity = new AetherVector2(velocity.X, velocity.Y);
        body.AngularVelocity = spin * (MathF.PI / 180f);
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
