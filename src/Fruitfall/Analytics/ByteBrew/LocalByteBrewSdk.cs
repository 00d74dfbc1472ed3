using Fruitfall.Analytics.Sinks;
using Fruitfall.Engine.Hosting;
using Newtonsoft.Json.Linq;

namespace Fruitfall.Analytics.ByteBrew;

/// <summary>
/// The desktop's ByteBrew. Its analytics calls become lines of the ByteBrew file in the data folder; its remote
/// configuration never reports an update, so every read gives the default.
/// </summary>
public sealed class LocalByteBrewSdk : IByteBrewSdk, IByteBrewAnalyticsSdk
{
    private readonly AnalyticsSinks? _sinks;
    private readonly GameHost? _host;
    private IAnalyticsSink? _sink;

    /// <summary>A ByteBrew that is never started and keeps nothing (the remote configuration alone).</summary>
    public LocalByteBrewSdk()
    {
    }

    public LocalByteBrewSdk(AnalyticsSinks sinks, GameHost host)
    {
        _sinks = sinks ?? throw new ArgumentNullException(nameof(sinks));
        _host = host ?? throw new ArgumentNullException(nameof(host));
    }

    public bool IsByteBrewInitialized { get; private set; }

    public void RemoteConfigsUpdated(Action callback) => ArgumentNullException.ThrowIfNull(callback);

    public string GetRemoteConfigForKey(string key, string defaultValue) => defaultValue;

    public void InitializeByteBrew()
    {
        if (_sinks == null || _host == null) return;
        _sink ??= _sinks.For(AnalyticsSinks.ByteBrew);
        IsByteBrewInitialized = true;
        Write(AnalyticsSinks.Record(_host, "initialize"));
    }

    public void NewCustomEvent(string eventName) => NewCustomEvent(eventName, null);

    public void NewCustomEvent(string eventName, Dictionary<string, string?>? parameters)
    {
        if (_host == null) return;
        var record = AnalyticsSinks.Record(_host, "new_custom_event");
        record["name"] = eventName;
        if (parameters != null)
        {
            var values = new JObject();
            foreach (var (key, value) in parameters) values[key] = value;
            record["parameters"] = values;
        }
        Write(record);
    }

    public void SetCustomUserDataAttribute(string key, int value) => WriteAttribute(key, value, "int");

    public void SetCustomUserDataAttribute(string key, double value) => WriteAttribute(key, value, "double");

    public void SetCustomUserDataAttribute(string key, string value) => WriteAttribute(key, value, "string");

    public void SetCustomUserDataAttribute(string key, bool value) => WriteAttribute(key, value, "bool");

    private void WriteAttribute(string key, JToken value, string kind)
    {
        if (_host == null) return;
        var record = AnalyticsSinks.Record(_host, "set_custom_user_data_attribute");
        record["key"] = key;
        record["value"] = value;
        record["kind"] = kind;
        Write(record);
    }

    // Calls before the start are not kept, as the service drops them.
    private void Write(JObject record) => _sink?.Write(record);
}
