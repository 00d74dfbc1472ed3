namespace Fruitfall.Analytics.Adjust;

/// <summary>One Adjust event: its event token and callback parameters, in the order they were added.</summary>
public sealed class AdjustEvent
{
    private readonly List<KeyValuePair<string, string>> _callbackParameters = new();

    public AdjustEvent(string eventToken)
    {
        EventToken = eventToken ?? "";
    }

    public string EventToken { get; }

    public IReadOnlyList<KeyValuePair<string, string>> CallbackParameters => _callbackParameters;

    public void AddCallbackParameter(string key, string value) => _callbackParameters.Add(new KeyValuePair<string, string>(key, value));
}
