using System.Numerics;

namespace Fruitfall.Engine.Animation;

/// <summary>The keys of one part in an animation, in time order.</summary>
public sealed class PartTrack
{
    private readonly PartKey[] _keys;

    internal PartTrack(string part, PartKey[] keys)
    {
        Part = part;
        _keys = keys;
    }

    /// <summary>Path of the part under the character ("Body/Head").</summary>
    public string Part { get; }

    public IReadOnlyList<PartKey> Keys => _keys;

    /// <summary>The blended pose at <paramref name="time"/>; before the first key and after the last, those keys hold.</summary>
    public PartKey Sample(float time)
    {
        if (_keys.Length == 0) return PartKey.Rest(time);
        if (time <= _keys[0].Time) return _keys[0];
        for (var i = 1; i < _keys.Length; i++)
        {
            var b = _keys[i];
            if (time > b.Time) continue;
            var a = _keys[i - 1];
            var span = b.Time - a.Time;
            var t = span > 0f ? (time - a.Time) / span : 1f;
            // Eased in and out, so motion settles into each key instead of stopping dead.
            t = t * t * (3f - 2f * t);
            return new PartKey(time, Vector2.Lerp(a.Offset, b.Offset, t), a.Rotation + (b.Rotation - a.Rotation) * t, Vector2.Lerp(a.Scale, b.Scale, t));
        }
        return _keys[^1];
    }
}
