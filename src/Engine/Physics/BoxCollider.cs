/*
 * Supplies a rectangular shape to the collider base class. Changing the size or angle calls the
 * base Rebuild, which removes the old fixture and asks BuildShape for a new one at the object's
 * current world scale.
 */
using nkast.Aether.Physics2D.Common;
using PolygonShape = nkast.Aether.Physics2D.Collision.Shapes.PolygonShape;
using Shape = nkast.Aether.Physics2D.Collision.Shapes.Shape;
using Vector2 = System.Numerics.Vector2;

namespace Fruitfall.Engine.Physics;

/// <summary>A rectangle, optionally turned against its object.</summary>
public sealed class BoxCollider : Collider
{
    private Vector2 _size = Vector2.One;
    private float _angle;

    /// <summary>Width and height in local units.</summary>
    public Vector2 Size
    {
        get => _size;
        set
        {
            // The negated comparison also rejects NaN, for which every comparison is false.
            if (!(value.X >= 0f && value.Y >= 0f) || !PhysicsMath.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "A box's size must be finite and not negative.");
            if (_size == value) return;
            _size = value;
            Rebuild();
        }
    }

    /// <summary>Rotation of the box relative to its object, in degrees counter-clockwise.</summary>
    public float Angle
    {
        get => _angle;
        set
        {
            if (_angle == value) return;
            _angle = value;
            Rebuild();
        }
    }

    internal override Shape? BuildShape(Vector2 scale)
    {
        // Absolute values keep a mirrored object's extents positive: size (2, 1) at scale (-3, 2)
        // gives half extents (3, 1).
        var half = _size * new Vector2(Math.Abs(scale.X), Math.Abs(scale.Y)) / 2f;
        // On null, Rebuild adds no fixture, so the collider touches nothing until a later rebuild
        // yields a shape.
        if (half.X < PhysicsMath.MinimumSize || half.Y < PhysicsMath.MinimumSize) return null;
        var vertices = PolygonTools.CreateRectangle(half.X, half.Y, ScaledOffset(scale).ToAether(), _angle * PhysicsMath.DegreesToRadians);
        return new PolygonShape(vertices, Density);
    }
}
