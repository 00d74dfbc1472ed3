using System.Numerics;
using Fruitfall.Engine.Rendering;

namespace Fruitfall.Engine.Particles;

/// <summary>One live particle as the emitter keeps it (world units, degrees, seconds).</summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Rotation;
    public float AngularVelocity;
    public float StartSize;
    public float Size;
    public float Age;
    public float Lifetime;
    public Color Tint;
    public Color Color;

    /// <summary>How far through its life, from 0 to 1.</summary>
    public readonly float Progress => Lifetime > 0f ? Math.Min(1f, Age / Lifetime) : 1f;
}
