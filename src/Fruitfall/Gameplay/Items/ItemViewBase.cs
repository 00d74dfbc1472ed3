using System.Numerics;
using Fruitfall.Engine.Physics;
using Fruitfall.Engine.Scenes;

namespace Fruitfall.Gameplay.Items;

/// <summary>
/// The pooled scene object of a board item: its physics body, the contact callbacks its presenter sets and the
/// landed flag. Everything marked returns to the template's values when the view is recycled, so a recycled view
/// reports contacts to nobody.
/// </summary>
public abstract class ItemViewBase : ResetValueView, ICollisionHandler
{
    // The fixed-step time at which this copy was last handed out. Contacts are recorded during a step and delivered
    // after it, so a copy handed out again while the step's contacts are still being delivered would otherwise hear
    // contacts its previous item made.
    private double _armedAtFixedTime = double.NegativeInfinity;
    private Engine.Time.GameTime? _time;

    /// <summary>The body, with its collider on the same object.</summary>
    public RigidBody PhysicsBody { get; set; } = null!;

    /// <summary>Called when a contact of the body begins.</summary>
    [ResetValue]
    public Action<Collision>? CollisionEnterAction;

    /// <summary>Called on every step in which a contact persists.</summary>
    [ResetValue]
    public Action<Collision>? CollisionStayAction;

    public override Transform Transform => GameObject.Transform;

    /// <summary>The landed flag: the item has touched the floor or a landed item. Only merge items use it.</summary>
    [ResetValue]
    public bool IsCollided { get; set; }

    [ResetValue]
    public Vector2 Velocity
    {
        get => PhysicsBody.LinearVelocity;
        set => PhysicsBody.LinearVelocity = value;
    }

    [ResetValue]
    public float AngularVelocity
    {
        get => PhysicsBody.AngularVelocity;
        set => PhysicsBody.AngularVelocity = value;
    }

    /// <summary>Whether the body takes part in the simulation.</summary>
    [ResetValue]
    public bool IsSimulated
    {
        get => PhysicsBody.IsSimulated;
        set => PhysicsBody.IsSimulated = value;
    }

    protected override void Awake()
    {
        PhysicsBody ??= GetComponent<RigidBody>()!;
    }

    protected override void OnEnable()
    {
        _time = Host.Time;
        _armedAtFixedTime = _time.FixedTime;
    }

    public void OnCollisionEnter(in Collision collision)
    {
        if (!IsCurrent()) return;
        CollisionEnterAction?.Invoke(collision);
    }

    public void OnCollisionStay(in Collision collision)
    {
        if (!IsCurrent()) return;
        CollisionStayAction?.Invoke(collision);
    }

    private bool IsCurrent() => _time != null && _time.FixedTime > _armedAtFixedTime;
}
