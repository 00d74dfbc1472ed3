/*
 * Answers whether a query circle or box meets a physics fixture, by first moving the fixture's
 * shape into world space and then testing plain points and lengths. Circle and Box each take the
 * body's Pose once, switch on the shape type and pass the world points on. Circle queries come
 * down to squared distances, with both radii added into one reach; box queries use a
 * separating-axis test, except against a circle shape, where the box becomes the polygon. Contact
 * at exactly the limit counts as a hit. Nothing is kept between calls.
 */
using System.Numerics;
using ChainShape = nkast.Aether.Physics2D.Collision.Shapes.ChainShape;
using CircleShape = nkast.Aether.Physics2D.Collision.Shapes.CircleShape;
using EdgeShape = nkast.Aether.Physics2D.Collision.Shapes.EdgeShape;
using Fixture = nkast.Aether.Physics2D.Dynamics.Fixture;
using PolygonShape = nkast.Aether.Physics2D.Collision.Shapes.PolygonShape;

namespace Fruitfall.Engine.Physics;

/// <summary>
/// Exact overlap tests of a query circle or box against a fixture's shapes, in world space. The physics library's
/// own test allocates on every call, and queries run in per-frame code, so they are done here on the stack.
/// </summary>
internal static class ShapeOverlap
{
    /// <summary>
    /// Size of the stack buffers for polygon corners. It must cover the largest polygon in use,
    /// because WorldVertices stops at the buffer's end and leaves further corners out of the test.
    /// </summary>
    private const int MaxVertices = 8;

    /// <summary>True when a circle touches or overlaps any child of the fixture's shape.</summary>
    public static bool Circle(Fixture fixture, Vector2 center, float radius)
    {
        var pose = Pose.Of(fixture);
        switch (fixture.Shape)
        {
            case CircleShape circle:
                var reach = radius + circle.Radius;
                // Comparing squares avoids a square root: radii 1 and 2 give reach 3, so centres
                // up to 9 apart in squared distance hit.
                return Vector2.DistanceSquared(center, pose.Apply(circle.Position.ToNumerics())) <= reach * reach;
            case PolygonShape polygon:
                Span<Vector2> vertices = stackalloc Vector2[MaxVertices];
                var count = WorldVertices(polygon, pose, vertices);
                // The slice matters: unfilled buffer slots would otherwise be read as extra
                // corners.
                return CirclePolygon(center, radius + polygon.Radius, vertices[..count]);
            case EdgeShape edge:
                return CircleSegment(center, radius + edge.Radius, pose.Apply(edge.Vertex1.ToNumerics()), pose.Apply(edge.Vertex2.ToNumerics()));
            case ChainShape chain:
                for (var child = 0; child < chain.ChildCount; child++)
                {
                    ChainSegment(chain, child, pose, out var a, out var b);
                    if (CircleSegment(center, radius + chain.Radius, a, b)) return true;
                }
                return false;
            // A shape type without a case above counts as no overlap.
            default:
                return false;
        }
    }

    /// <summary>True when a box (its corners counter-clockwise) touches or overlaps any child of the fixture's shape.</summary>
    public static bool Box(Fixture fixture, ReadOnlySpan<Vector2> box)
    {
        var pose = Pose.Of(fixture);
        switch (fixture.Shape)
        {
            case CircleShape circle:
                // The roles swap here: the fixture's circle is tested against the query box, which
                // is why the box's corners must run counter-clockwise.
                return CirclePolygon(pose.Apply(circle.Position.ToNumerics()), circle.Radius, box);
            case PolygonShape polygon:
                Span<Vector2> vertices = stackalloc Vector2[MaxVertices];
                var count = WorldVertices(polygon, pose, vertices);
                return !Separated(box, vertices[..count], polygon.Radius);
            case EdgeShape edge:
                Span<Vector2> segment = stackalloc Vector2[2];
                segment[0] = pose.Apply(edge.Vertex1.ToNumerics());
                segment[1] = pose.Apply(edge.Vertex2.ToNumerics());
                return !Separated(box, segment, edge.Radius);
            case ChainShape chain:
                // Allocated once outside the loop and overwritten per child, since stack memory is
                // released only when the method returns.
                Span<Vector2> link = stackalloc Vector2[2];
                for (var child = 0; child < chain.ChildCount; child++)
                {
                    ChainSegment(chain, child, pose, out link[0], out link[1]);
                    if (!Separated(box, link, chain.Radius)) return true;
                }
                return false;
            default:
                return false;
        }
    }

    private static int WorldVertices(PolygonShape polygon, Pose pose, Span<Vector2> into)
    {
        var count = Math.Min(polygon.Vertices.Count, into.Length);
        for (var i = 0; i < count; i++) into[i] = pose.Apply(polygon.Vertices[i].ToNumerics());
        return count;
    }

    /// <summary>
    /// A child's index is also the index of its start vertex; the end is the next vertex, or vertex
    /// 0 after the last.
    /// </summary>
    private static void ChainSegment(ChainShape chain, int child, Pose pose, out Vector2 a, out Vector2 b)
    {
        var vertices = chain.Vertices;
        a = pose.Apply(vertices[child].ToNumerics());
        b = pose.Apply((child + 1 < vertices.Count ? vertices[child + 1] : vertices[0]).ToNumerics());
    }

    private static bool CircleSegment(Vector2 center, float reach, Vector2 a, Vector2 b) =>
        DistanceSquaredToSegment(center, a, b) <= reach * reach;

    /// <summary>A circle against a convex polygon whose corners run counter-clockwise.</summary>
    private static bool CirclePolygon(Vector2 center, float reach, ReadOnlySpan<Vector2> polygon)
    {
        // Distance to the outline alone would miss a small circle deep within a large polygon, so
        // containment is tracked too. The centre is inside when it lies right of no edge. For edge
        // (0,0) to (2,0) and centre (1,-1) the cross product is -2, so it is outside, and only the
        // reach can make a hit.
        var inside = true;
        var nearest = float.MaxValue;
        for (var i = 0; i < polygon.Length; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % polygon.Length];
            if (Cross(b - a, center - a) < 0f) inside = false;
            nearest = Math.Min(nearest, DistanceSquaredToSegment(center, a, b));
        }
        return inside || nearest <= reach * reach;
    }

    /// <summary>Separating-axis test of two convex outlines (a segment counts as one), with a margin for the library's skin.</summary>
    private static bool Separated(ReadOnlySpan<Vector2> first, ReadOnlySpan<Vector2> second, float margin) =>
        HasSeparatingAxis(first, first, second, margin) || HasSeparatingAxis(second, first, second, margin);

    /// <summary>
    /// Looks for a gap wider than the margin along the normals of one outline's edges. Separated
    /// calls it once with each outline as the source, as either may supply the separating axis.
    /// </summary>
    private static bool HasSeparatingAxis(ReadOnlySpan<Vector2> edgesOf, ReadOnlySpan<Vector2> first, ReadOnlySpan<Vector2> second, float margin)
    {
        // Two points form one segment; going back from the second to the first would only repeat
        // the same axis.
        var edges = edgesOf.Length == 2 ? 1 : edgesOf.Length;
        for (var i = 0; i < edges; i++)
        {
            var edge = edgesOf[(i + 1) % edgesOf.Length] - edgesOf[i];
            var axis = new Vector2(edge.Y, -edge.X);
            var length = axis.Length();
            // Coinciding points give no direction, and dividing by a length near zero would spoil
            // the projections.
            if (length < 1e-9f) continue;
            // Unit length keeps the projections in world units, so they can be compared with the
            // margin.
            axis /= length;
            Project(first, axis, out var minA, out var maxA);
            Project(second, axis, out var minB, out var maxB);
            // With spans 0..1 and 1.5..2, the gap of 0.5 separates at margin 0.4 but not at 0.5.
            if (minB > maxA + margin || minA > maxB + margin) return true;
        }
        return false;
    }

    private static void Project(ReadOnlySpan<Vector2> points, Vector2 axis, out float min, out float max)
    {
        min = float.MaxValue;
        max = float.MinValue;
        foreach (var point in points)
        {
            var d = Vector2.Dot(point, axis);
            min = Math.Min(min, d);
            max = Math.Max(max, d);
        }
    }

    private static float DistanceSquaredToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        // Clamping keeps the nearest point on the segment: for a (0,0), b (4,0) and p (6,3), 24/16
        // = 1.5 becomes 1, so b is nearest and the result is 13. A zero-length segment is measured
        // as the point a.
        var t = lengthSquared > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0f, 1f) : 0f;
        return Vector2.DistanceSquared(p, a + ab * t);
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>A body's place and turn, to bring shape points into the world.</summary>
    private readonly struct Pose(Vector2 position, float cos, float sin)
    {
        /// <summary>
        /// Sine and cosine are worked out once here and reused for each point of the shape.
        /// </summary>
        public static Pose Of(Fixture fixture)
        {
            var body = fixture.Body;
            var angle = body.Rotation;
            return new Pose(body.Position.ToNumerics(), MathF.Cos(angle), MathF.Sin(angle));
        }

        /// <summary>
        /// Rotates about the body's origin first, then translates; at a quarter turn local (1,0)
        /// becomes position + (0,1).
        /// </summary>
        public Vector2 Apply(Vector2 local) => position + new Vector2(local.X * cos - local.Y * sin, local.X * sin + local.Y * cos);
    }
}
