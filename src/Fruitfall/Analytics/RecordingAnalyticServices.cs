namespace Fruitfall.Analytics;

/// <summary>Keeps every tracked event in order; stands in until the analytics back ends exist, and serves tests.</summary>
public sealed class RecordingAnalyticServices : IAnalyticServices
{
    private readonly List<IEvent> _tracked = new();

    public IReadOnlyList<IEvent> Tracked => _tracked;

    public void Track(IEvent trackedEvent)
    {
        ArgumentNullException.ThrowIfNull(trackedEvent);
        _tracked.Add(trackedEvent);
    }

    public void Clear() => _tracked.Clear();
}
