using System.Numerics;
using Fruitfall.Engine.Scenes;

namespace Fruitfall.Engine.Physics;

/// <summary>
/// One contact as seen from one of its two colliders, handed to <see cref="ICollisionHandler"/> after the physics step.
/// </summary>
public readonly struct Collision
{
    internal Collision(Collider collider, Collider other, Vector2 point, Vector2 normal, int pointCount)
    {
        Collider = collider;
        Other = other;
        Point = point;
        Normal = normal;
        PointCount = pointCount;
    }

    /// <summary>The receiving object's own collider.</summary>
    public Collider Collider { get; }

    /// <summary>The collider it touches.</summary>
    public Collider Other { get; }

    /// <summary>The other collider's tag (its own, else its object's tag).</summary>
    public string OtherTag => Other.Tag;

    /// <summary>The object of the other collider.</summary>
    public GameObject OtherObject => Other.GameObject;

    /// <summary>The rigid body of the other collider, or null for a static collider without one.</summary>
    public RigidBody? OtherBody => Other.AttachedBody;

    /// <summary>A world point of the contact (the first of <see cref="PointCount"/>), as of the start of the step.</summary>
    public Vector2 Point { get; }

    /// <summary>Unit vector from the other collider towards this one: the way this collider is pushed.</summary>
    public Vector2 Normal { get; }

    /// <summary>Number of contact points the contact had (1 or 2).</summary>
    public int PointCount { get; }
}
