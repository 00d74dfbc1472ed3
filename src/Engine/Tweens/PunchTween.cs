using System.Numerics;

namespace Fruitfall.Engine.Tweens;

/// <summary>
/// Swings a vector away from its start value in the direction of <c>punch</c> and back, <c>vibrato</c> times,
/// dying down to rest exactly at the start (a coin counter's icon, a button's pop). Elasticity from 0 to 1 sets how
/// far it swings past the start on the way back.
/// </summary>
public sealed class PunchTween : Tween
{
    private readonly object _target;
    private readonly Func<object, Vector2> _getter;
    private readonly Action<object, Vector2> _setter;
    private readonly Vector2 _punch;
    private readonly float _vibrato;
    private readonly float _elasticity;
    private Vector2 _start;

    internal PunchTween(object target, Func<object, Vector2> getter, Action<object, Vector2> setter, Vector2 punch, float duration, int vibrato, float elasticity)
        : base(duration)
    {
        _target = target;
        _getter = getter;
        _setter = setter;
        _punch = punch;
        _vibrato = Math.Max(1, vibrato);
        _elasticity = Math.Clamp(elasticity, 0f, 1f);
        SetTarget(target);
        SetEase(Ease.Linear);
    }

    protected override void Begin() => _start = _getter(_target);

    protected override void Apply(float eased, int loop)
    {
        var wave = MathF.Sin(eased * MathF.PI * _vibrato);
        if (wave < 0) wave *= _elasticity;
        _setter(_target, _start + _punch * wave * (1f - eased));
    }
}
