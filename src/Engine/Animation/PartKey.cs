using System.Numerics;

namespace Fruitfall.Engine.Animation;

/// <summary>
/// A part's pose at one time of an animation, relative to its rest pose: moved by <see cref="Offset"/> (local units),
/// turned by <see cref="Rotation"/> degrees and sized by <see cref="Scale"/>. Poses between keys are blended.
/// </summary>
public readonly record struct PartKey(float Time, Vector2 Offset, float Rotation, Vector2 Scale)
{
    /// <summary>The rest pose at a time.</summary>
    public static PartKey Rest(float time) => new(time, Vector2.Zero, 0f, Vector2.One);

    /// <summary>A key that only moves the part.</summary>
    public static PartKey Move(float time, float x, float y) => new(time, new Vector2(x, y), 0f, Vector2.One);

    /// <summary>A key that only turns the part.</summary>
    public static PartKey Turn(float time, float degrees) => new(time, Vector2.Zero, degrees, Vector2.One);

    /// <summary>A key that only sizes the part.</summary>
    public static PartKey Size(float time, float x, float y) => new(time, Vector2.Zero, 0f, new Vector2(x, y));
}
