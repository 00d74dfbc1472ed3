namespace Fruitfall.Analytics;

/// <summary>
/// Where the game's analytics events go: each event reaches every analytics back end together with the user
/// properties that changed since the previous one. Tracking returns at once and never fails for the caller.
/// </summary>
public interface IAnalyticServices
{
    /// <summary>The user properties shared by every producer.</summary>
    UserProperties UserProperties { get; }

    /// <summary>Starts the pipeline; runs once, later calls do nothing. Events tracked before it are held.</summary>
    void Start();

    /// <summary>Hands one event to the back ends.</summary>
    void Track(IEvent trackedEvent);
}
