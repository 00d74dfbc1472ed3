namespace Fruitfall.Analytics;

/// <summary>Where the game's analytics events go. Tracking returns at once and never fails for the caller.</summary>
public interface IAnalyticServices
{
    void Track(IEvent trackedEvent);
}
