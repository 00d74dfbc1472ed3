using System.Runtime.CompilerServices;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Logging;
using Fruitfall.Engine.Scenes;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Settings = nkast.Aether.Physics2D.Settings;
using Vector2 = System.Numerics.Vector2;

namespace Fruitfall.Engine.Physics;

/// <summary>
/// The physics of one scene. Stepped once per fixed step in <see cref="FramePhase.PhysicsStep"/>: bodies first follow
/// objects that code moved, the simulation runs (locked: nothing else happens meanwhile), objects follow their bodies,
/// and the touching contacts are recorded. The records reach <see cref="ICollisionHandler"/> components of both
/// objects in <see cref="FramePhase.AfterPhysics"/>. Continuous collision is off except for bodies marked as bullets,
/// so a step allocates nothing. A contact between bodies that are all asleep (or static) is not reported again until
/// one of them wakes: nothing about it changes meanwhile, and a resting pile costs next to nothing.
/// </summary>
public sealed class PhysicsWorld : IDisposable
{
    /// <summary>Gravity a new world starts with: 9.81 units per second squared, down.</summary>
    public static readonly Vector2 DefaultGravity = new(0f, -9.81f);

    private static readonly Func<Scene, PhysicsWorld> Create = scene => new PhysicsWorld(scene);

    private readonly World _world;
    private readonly Scene _scene;
    private readonly List<RigidBody> _bodies = new();
    // Guards the physics library's process-wide continuous-collision switch (see Step).
    private static readonly object LibrarySwitchGate = new();

    private readonly List<Collider> _statics = new();
    private readonly List<RigidBody> _movedBodies = new();
    private readonly List<Collider> _movedStatics = new();
    private readonly IDisposable _stepHook;
    private readonly IDisposable _deliverHook;
    // Touching contacts per collider pair, kept by the library's begin and end reports, so that a step walks no set of
    // every touching pair: a pair is new when its contact began and the pair was not touching at the last record.
    private readonly Dictionary<long, int> _pairTouches = new();
    // Pairs whose touching began or ended since the last record, with whether they were touching at that record.
    private readonly Dictionary<long, bool> _pairChanges = new();
    private readonly List<Contact> _began = new();
    // A chain touching a body makes a contact per segment: one report per pair is enough.
    private readonly HashSet<long> _chainPairs = new();
    private ContactRecord[] _records = new ContactRecord[64];
    private int _recordCount;
    // Bodies and shapes that left the simulation, in every world, and that count when the last contacts were recorded.
    private static int _simulationChanges;
    private int _recordedAt;
    private SolverIterations _iterations;
    private bool _stepping;
    private int _subSteps = 2;
    private bool _disposed;

    private readonly RayCastReportFixtureDelegate _rayCallback;
    private int _queryMask;
    private RaycastHit _rayHit;
    private bool _rayHasHit;
    private float _rayLength;

    private PhysicsWorld(Scene scene)
    {
        _scene = scene;
        _world = new World(DefaultGravity.ToAether());
        _iterations = new SolverIterations
        {
            VelocityIterations = 8,
            PositionIterations = 3,
            TOIVelocityIterations = 8,
            TOIPositionIterations = 20,
            // Forces count for the whole step, every sub-step of it; they are cleared once it is over.
            AutoClearForces = false,
        };
        _rayCallback = OnRayHit;
        _world.ContactManager.BeginContact = OnContactBegan;
        _world.ContactManager.EndContact = OnContactEnded;
        var loop = scene.Manager.Host.Loop;
        _stepHook = loop.Add(FramePhase.PhysicsStep, StepFixed);
        _deliverHook = loop.Add(FramePhase.AfterPhysics, DeliverContacts);
    }

    /// <summary>The world of a scene, created on first use; it ends with the scene.</summary>
    public static PhysicsWorld Of(Scene scene) => scene.GetFeature(Create);

    /// <summary>The scene this world simulates.</summary>
    public Scene Scene => _scene;

    /// <summary>Acceleration of every dynamic body, in world units per second squared (y up).</summary>
    public Vector2 Gravity
    {
        get => _world.Gravity.ToNumerics();
        set
        {
            if (!PhysicsMath.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "Gravity must be finite.");
            _world.Gravity = value.ToAether();
        }
    }

    /// <summary>Velocity solver passes per step; more gives stiffer stacks at a cost.</summary>
    public int VelocityIterations
    {
        get => _iterations.VelocityIterations;
        set => _iterations.VelocityIterations = Math.Max(1, value);
    }

    /// <summary>Position correction passes per step; more gives less overlap in deep piles.</summary>
    public int PositionIterations
    {
        get => _iterations.PositionIterations;
        set => _iterations.PositionIterations = Math.Max(1, value);
    }

    /// <summary>
    /// Continuous collision for every body against static ones (the physics library's default). Off here: it costs a
    /// quarter of a step and allocates every step. Mark fast bodies with <see cref="RigidBody.IsBullet"/> instead.
    /// </summary>
    public bool ContinuousCollision { get; set; }

    /// <summary>
    /// Simulation passes per step, each of an equal part of it. Two (the default) keep resting piles of heavy and light
    /// circles within about 1% overlap; one pass leaves about 3% and costs half.
    /// </summary>
    public int SubSteps
    {
        get => _subSteps;
        set => _subSteps = Math.Clamp(value, 1, 16);
    }

    /// <summary>Rigid bodies in the world.</summary>
    public int BodyCount => _bodies.Count;

    /// <summary>Collider pairs touching now, asleep or not.</summary>
    public int TouchingPairCount => _pairTouches.Count;

    /// <summary>Contacts recorded by the last step and not yet delivered.</summary>
    public int PendingContactCount => _recordCount;

    /// <summary>
    /// Runs one step of <paramref name="deltaTime"/> seconds: bodies follow moved objects, the simulation runs,
    /// objects follow bodies and the touching contacts are recorded. The fixed step calls it; call it by hand only
    /// for a world stepped outside the frame (tools, benchmarks). Not from inside a step.
    /// </summary>
    public void Step(float deltaTime)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        ThrowIfStepping();
        if (!(deltaTime > 0f) || !float.IsFinite(deltaTime)) return;
        var gravity = Gravity;
        var bullets = false;
        for (var i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            if (body.GameObject.Scene != _scene) _movedBodies.Add(body);
            body.SyncFromTransform(gravity);
            bullets |= body.IsBulletInSimulation;
        }
        for (var i = 0; i < _statics.Count; i++)
        {
            var collider = _statics[i];
            if (collider.GameObject.Scene != _scene) _movedStatics.Add(collider);
            SyncStatic(collider);
        }
        if (_movedBodies.Count > 0 || _movedStatics.Count > 0) MoveToOtherWorlds();

        _stepping = true;
        try
        {
            // The library keeps this switch for the whole process; each world sets it for its own step, and worlds
            // of hosts that run side by side (parallel tests) take turns, so that none steps with another's switch.
            lock (LibrarySwitchGate)
            {
                Settings.ContinuousPhysics = ContinuousCollision || bullets;
                var subSteps = SubSteps;
                for (var i = 0; i < subSteps; i++) _world.Step(deltaTime / subSteps, ref _iterations);
            }
            _world.ClearForces();
        }
        finally
        {
            _stepping = false;
        }

        for (var i = 0; i < _bodies.Count; i++) _bodies[i].SyncToTransform();
        RecordContacts();
    }

    /// <summary>
    /// Hands the contacts recorded by the last step to the <see cref="ICollisionHandler"/> components of both objects,
    /// each contact once per step and pair: enter for a contact that began, stay for one that persisted.
    /// </summary>
    public void DeliverContacts()
    {
        var count = _recordCount;
        _recordCount = 0;
        // Every collider of a record was in the simulation when it was recorded; only after something left it since
        // (a handler removed, disabled or resized a body or shape) are both sides asked again before each delivery.
        var recordedAt = _recordedAt;
        for (var i = 0; i < count; i++)
        {
            ref readonly var record = ref _records[i];
            if (Volatile.Read(ref _simulationChanges) != recordedAt && (!record.A.IsInSimulation || !record.B.IsInSimulation)) continue;
            Deliver(record.A, record.B, record.IsNew, record.Point, -record.Normal, record.PointCount);
            if (Volatile.Read(ref _simulationChanges) != recordedAt && (!record.A.IsInSimulation || !record.B.IsInSimulation)) continue;
            Deliver(record.B, record.A, record.IsNew, record.Point, record.Normal, record.PointCount);
        }
        Array.Clear(_records, 0, count);
    }

    /// <summary>
    /// Counts a body or shape leaving the simulation (removed, disabled, its shape replaced), in any world: a contact
    /// recorded before it is checked again before it is delivered.
    /// </summary>
    internal static void NoteSimulationChange() => Interlocked.Increment(ref _simulationChanges);

    /// <summary>The collider under a world point, or null.</summary>
    public Collider? OverlapPoint(Vector2 point, int layerMask = ~0)
    {
        var fixture = _world.TestPoint(point.ToAether());
        return fixture?.Tag is Collider collider && (layerMask & (1 << collider.GameObject.Layer)) != 0 ? collider : null;
    }

    /// <summary>Casts a ray and reports the nearest collider it meets within <paramref name="distance"/>.</summary>
    public bool Raycast(Vector2 origin, Vector2 direction, float distance, out RaycastHit hit, int layerMask = ~0)
    {
        hit = default;
        var length = direction.Length();
        if (!(length > 1e-6f) || !(distance > 0f) || !PhysicsMath.IsFinite(origin) || float.IsInfinity(distance)) return false;
        var end = origin + direction / length * distance;
        _queryMask = layerMask;
        _rayHasHit = false;
        _rayLength = distance;
        _world.RayCast(_rayCallback, origin.ToAether(), end.ToAether());
        if (!_rayHasHit) return false;
        hit = _rayHit;
        _rayHit = default;
        return true;
    }

    /// <summary>Ends the world with its scene: stops stepping and drops every body.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        NoteSimulationChange();
        _stepHook.Dispose();
        _deliverHook.Dispose();
        _recordCount = 0;
        _bodies.Clear();
        _statics.Clear();
        _world.Clear();
        _pairTouches.Clear();
        _pairChanges.Clear();
        _began.Clear();
    }

    /// <summary>
    /// The owner of every body the simulation holds, in the order it solves them: a <see cref="RigidBody"/>, or the
    /// <see cref="Collider"/> of a static body of its own. For tools that rebuild the same scene elsewhere.
    /// </summary>
    internal void CollectBodyOwners(List<Component> owners, bool simulatedOnly)
    {
        foreach (var body in _world.BodyList)
        {
            if (simulatedOnly && !body.Enabled) continue;
            if (body.Tag is Component owner) owners.Add(owner);
        }
    }

    internal void ThrowIfStepping()
    {
        if (_stepping) throw new InvalidOperationException("Bodies and colliders cannot change during the physics step; change them in an update or a collision handler.");
    }

    internal void AddBody(RigidBody rigid)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        _world.Add(rigid.Body!);
        rigid.WorldIndex = _bodies.Count;
        _bodies.Add(rigid);
    }

    internal void RemoveBody(RigidBody rigid)
    {
        NoteSimulationChange();
        if (rigid.Body!.World == _world) _world.Remove(rigid.Body);
        RemoveAt(_bodies, rigid.WorldIndex, static (r, i) => r.WorldIndex = i);
        rigid.WorldIndex = -1;
    }

    internal void AttachStatic(Collider collider)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        ThrowIfStepping();
        collider.World = this;
        var body = new Body { BodyType = BodyType.Static, Tag = collider };
        _world.Add(body);
        var transform = collider.Transform;
        body.SetTransform(transform.Position.ToAether(), transform.Rotation * PhysicsMath.DegreesToRadians);
        collider.SyncedVersion = transform.Version;
        collider.StaticIndex = _statics.Count;
        _statics.Add(collider);
        collider.AttachTo(body, null);
    }

    internal void DetachStatic(Collider collider)
    {
        if (collider.StaticIndex < 0) return;
        ThrowIfStepping();
        NoteSimulationChange();
        var body = collider.HostBody;
        collider.DetachFromBody(bodyIsGoing: true);
        if (body != null && body.World == _world) _world.Remove(body);
        RemoveAt(_statics, collider.StaticIndex, static (c, i) => c.StaticIndex = i);
        collider.StaticIndex = -1;
    }

    private static void SyncStatic(Collider collider)
    {
        var transform = collider.Transform;
        if (transform.Version == collider.SyncedVersion) return;
        collider.RefreshScale();
        collider.HostBody!.SetTransform(transform.Position.ToAether(), transform.Rotation * PhysicsMath.DegreesToRadians);
        collider.SyncedVersion = transform.Version;
    }

    private void MoveToOtherWorlds()
    {
        foreach (var rigid in _movedBodies)
        {
            var scene = rigid.GameObject.Scene;
            if (scene == null || rigid.World != this) continue;
            rigid.MoveToWorld(Of(scene));
        }
        foreach (var collider in _movedStatics)
        {
            var scene = collider.GameObject.Scene;
            if (scene == null || collider.StaticIndex < 0) continue;
            DetachStatic(collider);
            Of(scene).AttachStatic(collider);
        }
        _movedBodies.Clear();
        _movedStatics.Clear();
    }

    private void StepFixed() => Step(_scene.Manager.Host.Time.FixedDeltaTime);

    private void RecordContacts()
    {
        // Records still waiting from an earlier step keep the older count, so they are checked against every change
        // since they were made.
        if (_recordCount == 0) _recordedAt = Volatile.Read(ref _simulationChanges);
        var head = _world.ContactList;
        for (var contact = head.Next; contact != head; contact = contact.Next)
        {
            if (!contact.IsTouching || !contact.Enabled) continue;
            var fixtureA = contact.FixtureA;
            var fixtureB = contact.FixtureB;
            if (fixtureA.Tag is not Collider a || fixtureB.Tag is not Collider b) continue;
            var began = _began.Count > 0 && HasBegun(contact);
            // Asleep on both sides, nothing about the contact changes; a contact that just began is still reported.
            if (!began && !Moves(fixtureA.Body) && !Moves(fixtureB.Body)) continue;
            if ((a.IsChain || b.IsChain) && !_chainPairs.Add(PairKey(a, b))) continue;
            var isNew = began && !(_pairChanges.TryGetValue(PairKey(a, b), out var wasTouching) && wasTouching);
            contact.GetWorldManifold(out var normal, out var points);
            if (_recordCount == _records.Length) Array.Resize(ref _records, _records.Length * 2);
            _records[_recordCount++] = new ContactRecord(a, b, isNew, points[0].ToNumerics(), normal.ToNumerics(), contact.Manifold.PointCount);
        }
        _began.Clear();
        _pairChanges.Clear();
        _chainPairs.Clear();
    }

    private static bool Moves(Body body) => body.Awake && body.BodyType != BodyType.Static;

    private static long PairKey(Collider a, Collider b) => a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

    private bool HasBegun(Contact contact)
    {
        for (var i = 0; i < _began.Count; i++)
            if (ReferenceEquals(_began[i], contact)) return true;
        return false;
    }

    // The library reports a contact's beginning inside the step and its end wherever it is destroyed (a removed
    // shape or body, outside the step too); both only count touches here.
    private bool OnContactBegan(Contact contact)
    {
        if (contact.FixtureA.Tag is Collider a && contact.FixtureB.Tag is Collider b)
        {
            CountTouch(PairKey(a, b), 1);
            _began.Add(contact);
        }
        return true;
    }

    private void OnContactEnded(Contact contact)
    {
        if (contact.FixtureA.Tag is Collider a && contact.FixtureB.Tag is Collider b) CountTouch(PairKey(a, b), -1);
    }

    private void CountTouch(long key, int change)
    {
        _pairTouches.TryGetValue(key, out var touches);
        _pairChanges.TryAdd(key, touches > 0);
        touches += change;
        if (touches > 0) _pairTouches[key] = touches;
        else _pairTouches.Remove(key);
    }

    private static void Deliver(Collider self, Collider other, bool isNew, Vector2 point, Vector2 normal, int pointCount)
    {
        var handlers = self.CurrentHandlers();
        if (handlers.Length == 0) return;
        var collision = new Collision(self, other, point, normal, pointCount);
        for (var i = 0; i < handlers.Length; i++)
        {
            var handler = handlers[i];
            // Each handler is one of the object's components (see Collider.CurrentHandlers).
            var component = Unsafe.As<Component>(handler);
            if (component.Destroyed || !component.IsActiveAndEnabled) continue;
            try
            {
                if (isNew) handler.OnCollisionEnter(in collision);
                else handler.OnCollisionStay(in collision);
            }
            catch (Exception e)
            {
                component.Host.Log.Exception("Collision handler of " + component, e);
            }
        }
    }

    private float OnRayHit(Fixture fixture, AetherVector2 point, AetherVector2 normal, float fraction)
    {
        if (fixture.Tag is not Collider collider || (_queryMask & (1 << collider.GameObject.Layer)) == 0) return -1f;
        _rayHit = new RaycastHit(collider, point.ToNumerics(), normal.ToNumerics(), fraction * _rayLength);
        _rayHasHit = true;
        // Returning the fraction clips the ray there, so later reports are nearer.
        return fraction;
    }

    private static void RemoveAt<T>(List<T> list, int index, Action<T, int> setIndex)
    {
        if (index < 0 || index >= list.Count) return;
        var last = list.Count - 1;
        if (index != last)
        {
            list[index] = list[last];
            setIndex(list[index], index);
        }
        list.RemoveAt(last);
    }

    private readonly record struct ContactRecord(Collider A, Collider B, bool IsNew, Vector2 Point, Vector2 Normal, int PointCount);
}
