namespace Fruitfall.Engine.Particles;

/// <summary>A range a value is drawn from at random, both ends included.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    /// <summary>A range of one value.</summary>
    public static FloatRange Constant(float value) => new(value, value);

    public static implicit operator FloatRange(float value) => new(value, value);

    /// <summary>The value at <paramref name="t"/> from 0 (min) to 1 (max).</summary>
    public float Lerp(float t) => Min + (Max - Min) * t;
}
