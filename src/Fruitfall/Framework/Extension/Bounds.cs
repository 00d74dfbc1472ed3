using System.Numerics;

namespace Fruitfall.Framework.Extension;

/// <summary>An axis-aligned box given by its centre and its half-extents.</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Extents)
{
    public Vector3 Min => Center - Extents;

    public Vector3 Max => Center + Extents;

    public Vector3 Size => Extents * 2f;
}
