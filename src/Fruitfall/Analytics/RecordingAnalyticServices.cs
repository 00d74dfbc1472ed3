namespace Fruitfall.Analytics;

/// <summary>A test double of the pipeline: keeps every tracked event in order, at once, started or not.</summary>
public sealed class RecordingAnalyticServices : IAnalyticServices
{
    private readonly List<IEvent> _tracked = new();

    public IReadOnlyList<IEvent> Tracked => _tracked;

    public UserProperties UserProperties { get; } = new();

    public bool IsStarted { get; private set; }

    public void Start() => IsStarted = true;

    public void Track(IEvent trackedEvent)
    {
        ArgumentNullException.ThrowIfNull(trackedEvent);
        _tracked.Add(trackedEvent);
    }

    public void Clear() => _tracked.Clear();
}
