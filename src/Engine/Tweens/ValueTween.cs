using System.Numerics;
using Fruitfall.Engine.Rendering;

namespace Fruitfall.Engine.Tweens;

/// <summary>
/// A tween of one value read through a getter and written through a setter. Shortcut tweens pass static
/// accessors and their target, so they capture nothing.
/// </summary>
public abstract class ValueTween<T> : Tween where T : struct
{
    private readonly Func<T>? _getter;
    private readonly Action<T>? _setter;
    private readonly Func<object, T>? _targetGetter;
    private readonly Action<object, T>? _targetSetter;
    private T _start;
    private T _end;
    private bool _hasStart;
    private bool _relative;
    private bool _from;

    protected ValueTween(Func<T>? getter, Action<T> setter, T end, float duration) : base(duration)
    {
        _getter = getter;
        _setter = setter ?? throw new ArgumentNullException(nameof(setter));
        _end = end;
    }

    protected ValueTween(object target, Func<object, T> getter, Action<object, T> setter, T end, float duration) : base(duration)
    {
        _targetGetter = getter;
        _targetSetter = setter;
        _end = end;
        SetTarget(target);
    }

    /// <summary>The value at the start (known once the tween started or <see cref="From(T)"/> set it).</summary>
    public T StartValue => _start;

    public T EndValue => _end;

    /// <summary>Starts from <paramref name="start"/> instead of the getter's value.</summary>
    public ValueTween<T> From(T start)
    {
        _start = start;
        _hasStart = true;
        return this;
    }

    /// <summary>Runs from the given end value back to the current value.</summary>
    public ValueTween<T> FromEnd()
    {
        _from = true;
        return this;
    }

    /// <summary>Treats the end value as an offset from the start value.</summary>
    public ValueTween<T> SetRelative()
    {
        _relative = true;
        return this;
    }

    protected override void Begin()
    {
        if (!_hasStart)
        {
            if (_getter != null) _start = _getter();
            else if (_targetGetter != null) _start = _targetGetter(Target!);
        }
        if (_relative) _end = Add(_start, _end);
        if (_from) (_start, _end) = (_end, _start);
        _hasStart = true;
    }

    protected override void Apply(float eased, int loop)
    {
        var value = Lerp(_start, _end, eased);
        if (loop > 0 && LoopType == LoopType.Incremental) value = Add(value, Scale(Subtract(_end, _start), loop));
        if (_setter != null) _setter(value);
        else _targetSetter!(Target!, value);
    }

    protected abstract T Lerp(T a, T b, float t);

    protected abstract T Add(T a, T b);

    protected abstract T Subtract(T a, T b);

    protected abstract T Scale(T a, int times);
}

/// <summary>A float tween.</summary>
public sealed class FloatTween : ValueTween<float>
{
    public FloatTween(Func<float>? getter, Action<float> setter, float end, float duration) : base(getter, setter, end, duration)
    {
    }

    public FloatTween(object target, Func<object, float> getter, Action<object, float> setter, float end, float duration) : base(target, getter, setter, end, duration)
    {
    }

    protected override float Lerp(float a, float b, float t) => a + (b - a) * t;

    protected override float Add(float a, float b) => a + b;

    protected override float Subtract(float a, float b) => a - b;

    protected override float Scale(float a, int times) => a * times;
}

/// <summary>An integer tween; in-between values are rounded to the nearest integer, halves to even.</summary>
public sealed class IntTween : ValueTween<int>
{
    public IntTween(Func<int>? getter, Action<int> setter, int end, float duration) : base(getter, setter, end, duration)
    {
    }

    protected override int Lerp(int a, int b, float t) => (int)Math.Round(a + ((double)b - a) * t, MidpointRounding.ToEven);

    protected override int Add(int a, int b) => a + b;

    protected override int Subtract(int a, int b) => a - b;

    protected override int Scale(int a, int times) => a * times;
}

/// <summary>A tween of a 2D vector (positions, sizes, scales).</summary>
public sealed class VectorTween : ValueTween<Vector2>
{
    public VectorTween(Func<Vector2>? getter, Action<Vector2> setter, Vector2 end, float duration) : base(getter, setter, end, duration)
    {
    }

    public VectorTween(object target, Func<object, Vector2> getter, Action<object, Vector2> setter, Vector2 end, float duration) : base(target, getter, setter, end, duration)
    {
    }

    protected override Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + (b - a) * t;

    protected override Vector2 Add(Vector2 a, Vector2 b) => a + b;

    protected override Vector2 Subtract(Vector2 a, Vector2 b) => a - b;

    protected override Vector2 Scale(Vector2 a, int times) => a * times;
}

/// <summary>A colour tween (all four channels).</summary>
public sealed class ColorTween : ValueTween<Color>
{
    public ColorTween(Func<Color>? getter, Action<Color> setter, Color end, float duration) : base(getter, setter, end, duration)
    {
    }

    public ColorTween(object target, Func<object, Color> getter, Action<object, Color> setter, Color end, float duration) : base(target, getter, setter, end, duration)
    {
    }

    protected override Color Lerp(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    protected override Color Add(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    protected override Color Subtract(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);

    protected override Color Scale(Color a, int times) => new(a.R * times, a.G * times, a.B * times, a.A * times);
}

/// <summary>A tween that only passes time (a timer, or a gap in a sequence).</summary>
internal sealed class IntervalTween : Tween
{
    public IntervalTween(float duration) : base(duration)
    {
        SetEase(Ease.Linear);
    }

    protected override void Apply(float eased, int loop)
    {
    }
}
