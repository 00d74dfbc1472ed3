namespace Fruitfall.Analytics;

/// <summary>One event on its way to the back ends, with the user properties changed since the previous one (null when none).</summary>
public sealed class EventTrackedSignal
{
    public IEvent TrackedEvent = null!;

    public Dictionary<string, object?>? ChangedProps;
}
