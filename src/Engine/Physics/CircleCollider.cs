using System.Numerics;
using CircleShape = nkast.Aether.Physics2D.Collision.Shapes.CircleShape;
using Shape = nkast.Aether.Physics2D.Collision.Shapes.Shape;

namespace Fruitfall.Engine.Physics;

/// <summary>A circle; with an uneven scale it takes the larger of the two.</summary>
public sealed class CircleCollider : Collider
{
    private float _radius = 0.5f;

    /// <summary>Radius in local units.</summary>
    public float Radius
    {
        get => _radius;
        set
        {
            if (!(value >= 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "A circle's radius must be a finite number of 0 or more.");
            if (_radius == value) return;
            _radius = value;
            Rebuild();
        }
    }

    /// <summary>The radius in world units after the object's scale.</summary>
    public float WorldRadius => _radius * Largest(Transform.LossyScale);

    internal override Shape? BuildShape(Vector2 scale)
    {
        var radius = _radius * Largest(scale);
        if (radius < PhysicsMath.MinimumSize) return null;
        return new CircleShape(radius, Density) { Position = ScaledOffset(scale).ToAether() };
    }
}
