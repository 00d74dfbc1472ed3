namespace Fruitfall.Engine.Time;

/// <summary>A clock that moves only when told to: the headless host advances it by each frame's delta, tests set it.</summary>
public sealed class ManualClock : IClock
{
    private readonly object _gate = new();
    private DateTime _utcNow;

    public ManualClock(DateTime? utcStart = null)
    {
        _utcNow = DateTime.SpecifyKind(utcStart ?? new DateTime(2026, 1, 1, 12, 0, 0), DateTimeKind.Utc);
    }

    /// <summary>Offset of local time from UTC; fixed so results do not depend on the machine's zone.</summary>
    public TimeSpan LocalOffset { get; set; } = TimeSpan.Zero;

    public DateTime UtcNow
    {
        get { lock (_gate) return _utcNow; }
    }

    public DateTime Now => DateTime.SpecifyKind(UtcNow + LocalOffset, DateTimeKind.Local);

    /// <summary>Moves the clock forward (or back, with a negative span).</summary>
    public void Advance(TimeSpan by)
    {
        lock (_gate) _utcNow += by;
    }

    /// <summary>Sets the clock to a UTC time.</summary>
    public void Set(DateTime utc)
    {
        lock (_gate) _utcNow = DateTime.SpecifyKind(utc, DateTimeKind.Utc);
    }
}
