namespace Fruitfall.Analytics.Trackers;

/// <summary>A back end's own way of sending one event type, given the event and the changed user properties (or null).</summary>
public delegate void EventDelegate(IEvent trackedEvent, Dictionary<string, object?>? changedProps);
