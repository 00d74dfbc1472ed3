using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Time;
using Fruitfall.Framework.DI;

namespace Fruitfall.Gameplay.Run;

/// <summary>
/// A drop cooldown on the wall clock: a drop asked for while none runs happens at once and starts one; a drop asked
/// for during one is refused. It counts real time, so it runs on through popups.
/// </summary>
public sealed class RestrictDropHelper : ITickable
{
    private readonly IClock _clock;
    private DateTime _startTrackingTime;
    private bool _isRestricting;
    private float _mDuration;

    public RestrictDropHelper(GameHost host)
    {
        _clock = (host ?? throw new ArgumentNullException(nameof(host))).Clock;
    }

    /// <summary>Called with false when a drop is allowed.</summary>
    public Action<bool>? OnRestrictDrop { get; set; }

    /// <summary>True while a cooldown runs.</summary>
    public bool IsRestricting => _isRestricting;

    /// <summary>Drops now and starts a cooldown of <paramref name="requestTime"/> seconds, unless one runs.</summary>
    public void RequestRestricting(float requestTime)
    {
        if (_isRestricting) return;
        OnRestrictDrop?.Invoke(false);
        _mDuration = requestTime;
        _isRestricting = true;
        _startTrackingTime = _clock.UtcNow;
    }

    public void Tick()
    {
        if (_isRestricting && (_clock.UtcNow - _startTrackingTime).TotalSeconds >= _mDuration) _isRestricting = false;
    }
}
