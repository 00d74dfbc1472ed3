namespace Fruitfall.Analytics;

/// <summary>An analytics event record: its public fields become the event's parameters.</summary>
public interface IEvent
{
}
