using nkast.Aether.Physics2D.Common;
using ChainShape = nkast.Aether.Physics2D.Collision.Shapes.ChainShape;
using EdgeShape = nkast.Aether.Physics2D.Collision.Shapes.EdgeShape;
using Shape = nkast.Aether.Physics2D.Collision.Shapes.Shape;
using Vector2 = System.Numerics.Vector2;

namespace Fruitfall.Engine.Physics;

/// <summary>
/// A line through two or more points (an edge, or a chain of edges), optionally closed into a loop. Edges have no
/// inside: use them for walls and floors, not for moving bodies.
/// </summary>
public sealed class EdgeCollider : Collider
{
    private Vector2[] _points = [new(-0.5f, 0f), new(0.5f, 0f)];
    private bool _loop;

    /// <summary>The points in local units; at least two, and no two neighbours the same.</summary>
    public IReadOnlyList<Vector2> Points => _points;

    /// <summary>Whether the last point joins back to the first (needs at least three points).</summary>
    public bool Loop
    {
        get => _loop;
        set
        {
            if (_loop == value) return;
            if (value && _points.Length < 3) throw new InvalidOperationException("A closed chain needs at least three points.");
            _loop = value;
            Rebuild();
        }
    }

    /// <summary>Replaces the points (copied).</summary>
    public void SetPoints(ReadOnlySpan<Vector2> points)
    {
        if (points.Length < 2) throw new ArgumentException("An edge needs at least two points.", nameof(points));
        if (_loop && points.Length < 3) throw new ArgumentException("A closed chain needs at least three points.", nameof(points));
        for (var i = 0; i < points.Length; i++)
        {
            if (!PhysicsMath.IsFinite(points[i])) throw new ArgumentException("Point " + i + " is not a finite position.", nameof(points));
            if (i > 0 && Vector2.DistanceSquared(points[i], points[i - 1]) < PhysicsMath.MinimumSize * PhysicsMath.MinimumSize)
                throw new ArgumentException("Points " + (i - 1) + " and " + i + " are the same; an edge needs two distinct ends.", nameof(points));
        }
        _points = points.ToArray();
        Rebuild();
    }

    internal override Shape? BuildShape(Vector2 scale)
    {
        if (Math.Abs(scale.X) < PhysicsMath.MinimumSize && Math.Abs(scale.Y) < PhysicsMath.MinimumSize) return null;
        var offset = ScaledOffset(scale);
        if (_points.Length == 2 && !_loop)
            return new EdgeShape((_points[0] * scale + offset).ToAether(), (_points[1] * scale + offset).ToAether());
        var vertices = new Vertices(_points.Length);
        foreach (var point in _points) vertices.Add((point * scale + offset).ToAether());
        return new ChainShape(vertices, _loop);
    }
}
