namespace Fruitfall.Analytics;

/// <summary>A free-form event: a name its producer builds and its properties.</summary>
public sealed class CustomEvent : IEvent
{
    public CustomEvent(string eventName, IReadOnlyDictionary<string, object> properties)
    {
        EventName = eventName ?? throw new ArgumentNullException(nameof(eventName));
        Properties = properties ?? throw new ArgumentNullException(nameof(properties));
    }

    public CustomEvent(string eventName, string property, object value) : this(eventName, new Dictionary<string, object> { [property] = value })
    {
    }

    public string EventName { get; }

    public IReadOnlyDictionary<string, object> Properties { get; }
}
