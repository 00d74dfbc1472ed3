namespace Fruitfall.Analytics;

/// <summary>
/// A free-form event: a name its producer builds and its parameters, both sent exactly as given (no back end
/// renames them). An event without a name is not sent.
/// </summary>
public sealed class CustomEvent : IEvent
{
    /// <summary>An empty event; the producer fills its name and parameters.</summary>
    public CustomEvent()
    {
    }

    public CustomEvent(string eventName, IEnumerable<KeyValuePair<string, object?>> properties)
    {
        EventName = eventName ?? throw new ArgumentNullException(nameof(eventName));
        ArgumentNullException.ThrowIfNull(properties);
        // A list keeps the parameters in the producer's order, which the back ends receive them in.
        EventProperties = new OrderedParameters(properties);
    }

    public CustomEvent(string eventName, string property, object? value) : this(eventName, [new KeyValuePair<string, object?>(property, value)])
    {
    }

    public string? EventName { get; set; }

    public IDictionary<string, object?>? EventProperties { get; set; }

    public override string ToString() => "CustomEvent(" + EventName + ")";
}
