using Fruitfall.Engine.Hosting;

namespace Fruitfall.Engine.Reactive;

/// <summary>
/// R3's default time provider: timers made without a provider run on the scaled time of the host that is current
/// where they are made (the system clock where no host is).
/// </summary>
internal sealed class CurrentHostTimeProvider : TimeProvider
{
    public static readonly CurrentHostTimeProvider Instance = new();

    private CurrentHostTimeProvider()
    {
    }

    private static TimeProvider Target => GameHost.Current?.ScaledTimeProvider ?? System;

    public override long TimestampFrequency => Target.TimestampFrequency;

    public override long GetTimestamp() => Target.GetTimestamp();

    public override DateTimeOffset GetUtcNow() => Target.GetUtcNow();

    public override TimeZoneInfo LocalTimeZone => Target.LocalTimeZone;

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period) =>
        Target.CreateTimer(callback, state, dueTime, period);
}
