using System.Numerics;

namespace Fruitfall.Framework.Extension.Tarnix.Extensions;

/// <summary>Vector variations.</summary>
public static class VectorExtensions
{
    /// <summary>The vector with its x replaced.</summary>
    public static Vector3 WithX(this Vector3 vector, float x) => vector with { X = x };

    /// <summary>The vector with its x replaced.</summary>
    public static Vector2 WithX(this Vector2 vector, float x) => vector with { X = x };
}
