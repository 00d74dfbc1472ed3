using System.Numerics;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Rendering;

namespace Fruitfall.TemplateScreens.Developer;

/// <summary>Three circles drawn in one stroke of the pointer, in world units of the main camera.</summary>
public sealed class CircleDrawCheatDetector : ICheatDetector
{
    /// <summary>World units: the largest mean distance from the circle and the largest gap between its ends.</summary>
    public const float Tolerance = 5f;

    /// <summary>The share of a full turn a stroke must sweep to count as a circle.</summary>
    public const float MinTurns = 0.8f;

    private readonly GameHost _host;
    // Room for a long stroke up front: the detector runs every frame while the pointer is held.
    private readonly List<Vector2> _points = new(512);
    private int _circleCount;
    private bool _isDrawing;

    public CircleDrawCheatDetector(GameHost host)
    {
        _host = host ?? throw new ArgumentNullException(nameof(host));
    }

    public int CircleCount => _circleCount;

    public bool Check()
    {
        var input = _host.Input;
        var completed = false;
        if (input.PointerDown)
        {
            _isDrawing = true;
            _points.Clear();
            _circleCount = 0;
        }
        if (_isDrawing && input.PointerHeld && Camera.Main is { } camera)
        {
            _points.Add(camera.ScreenToWorldPoint(input.PointerPosition));
            if (_points.Count > 3 && CheckCircleCompletion(_points))
            {
                _circleCount++;
                _points.Clear();
                if (_circleCount >= 3)
                {
                    _isDrawing = false;
                    completed = true;
                }
            }
        }
        if (input.PointerUp) _isDrawing = false;
        return completed;
    }

    /// <summary>Whether the points go round their centre once at a steady distance and end near where they began.</summary>
    public static bool CheckCircleCompletion(IReadOnlyList<Vector2> points)
    {
        ArgumentNullException.ThrowIfNull(points);
        var n = points.Count;
        if (n < 3) return false;
        var centre = GetCentroid(points);
        var radius = Vector2.Distance(points[0], centre);
        var swept = 0.0;
        var deviation = 0.0;
        for (var i = 1; i < n; i++)
        {
            var a = points[i] - centre;
            var b = points[i - 1] - centre;
            var lengths = (double)a.Length() * b.Length();
            var angle = lengths < 1e-15 ? 0.0 : Math.Acos(Math.Clamp(Vector2.Dot(a, b) / lengths, -1.0, 1.0)) * 180.0 / Math.PI;
            swept += Math.Abs(angle);
            deviation += Math.Abs(a.Length() - radius);
        }
        return deviation < Tolerance * n && swept / 360.0 > MinTurns && Vector2.Distance(points[0], points[n - 1]) < Tolerance;
    }

    public static Vector2 GetCentroid(IReadOnlyList<Vector2> points)
    {
        ArgumentNullException.ThrowIfNull(points);
        if (points.Count == 0) return Vector2.Zero;
        var sum = Vector2.Zero;
        for (var i = 0; i < points.Count; i++) sum += points[i];
        return sum / points.Count;
    }
}
