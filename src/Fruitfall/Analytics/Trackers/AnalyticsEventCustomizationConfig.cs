namespace Fruitfall.Analytics.Trackers;

/// <summary>
/// A back end's tailoring: event types it does not send, the sent names it alone sends (empty: every name), and
/// raw names it sends under a text of its own (for event and parameter names alike).
/// </summary>
public sealed class AnalyticsEventCustomizationConfig
{
    public HashSet<Type> IgnoreEvents { get; } = new();

    public HashSet<string> IncludeEvents { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, string> CustomEventKeys { get; } = new(StringComparer.Ordinal);
}
