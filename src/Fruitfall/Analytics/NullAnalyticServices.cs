namespace Fruitfall.Analytics;

/// <summary>Drops every event: it stands in until the analytics back ends are registered.</summary>
public sealed class NullAnalyticServices : IAnalyticServices
{
    public void Track(IEvent trackedEvent) => ArgumentNullException.ThrowIfNull(trackedEvent);
}
