using System.Numerics;
using Fruitfall.Engine.Time;

namespace Fruitfall.Engine.Tweens;

/// <summary>
/// Jolts a vector around its start value: <c>vibrato</c> moves over the duration, each to a random offset of up to
/// <c>strength</c> in a direction that turns by about half a turn plus or minus <c>randomness</c> degrees, shrinking
/// towards the end when fading out; it ends exactly at the start value. Its random numbers come from the tween
/// system's own seeded source, so shaking never changes the game's random rolls.
/// </summary>
public sealed class ShakeTween : Tween
{
    private readonly object _target;
    private readonly Func<object, Vector2> _getter;
    private readonly Action<object, Vector2> _setter;
    private readonly Vector2 _strength;
    private readonly int _moves;
    private readonly float _randomness;
    private readonly bool _fadeOut;
    private readonly IRandomSource _random;
    private Vector2 _start;
    private Vector2 _from;
    private Vector2 _to;
    private int _segment = -1;
    private float _angle;

    internal ShakeTween(object target, Func<object, Vector2> getter, Action<object, Vector2> setter, float duration, Vector2 strength, int vibrato, float randomness, bool fadeOut, IRandomSource random)
        : base(duration)
    {
        _target = target;
        _getter = getter;
        _setter = setter;
        _strength = strength;
        _moves = Math.Max(1, vibrato);
        _randomness = Math.Clamp(randomness, 0f, 180f);
        _fadeOut = fadeOut;
        _random = random;
        SetTarget(target);
        SetEase(Ease.Linear);
    }

    protected override void Begin()
    {
        _start = _getter(_target);
        _angle = _random.Range(0f, 360f);
    }

    protected override void Apply(float eased, int loop)
    {
        var position = Math.Clamp(eased, 0f, 1f) * _moves;
        var segment = Math.Min(_moves - 1, (int)position);
        if (segment != _segment)
        {
            if (segment < _segment || _segment < 0)
            {
                _segment = -1;
                _to = Vector2.Zero;
            }
            while (_segment < segment)
            {
                _segment++;
                _from = _to;
                _to = _segment == _moves - 1 ? Vector2.Zero : Offset(_segment);
            }
        }
        var t = position - segment;
        _setter(_target, _start + Vector2.Lerp(_from, _to, t));
    }

    private Vector2 Offset(int segment)
    {
        _angle += 180f + _random.Range(-_randomness, _randomness);
        var radians = _angle * MathF.PI / 180f;
        var fade = _fadeOut ? 1f - segment / (float)_moves : 1f;
        return new Vector2(MathF.Cos(radians) * _strength.X, MathF.Sin(radians) * _strength.Y) * fade;
    }
}
