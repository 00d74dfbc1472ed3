/*
 * Writes analytics calls as records to the Firebase sink instead of sending them to a service. The
 * constructor picks that sink from the shared AnalyticsSinks, and each call starts from a record
 * made with the host and an operation name. The LogEvent overloads only collect their parameters
 * into a JSON object and meet in Write.
 */
using Fruitfall.Analytics.Sinks;
using Fruitfall.Engine.Hosting;
using Newtonsoft.Json.Linq;

namespace Fruitfall.Analytics.Firebase;

/// <summary>The desktop's Firebase Analytics: every call becomes a line of the Firebase file in the data folder.</summary>
public sealed class LocalFirebaseAnalytics : IFirebaseAnalyticsSdk
{
    private readonly IAnalyticsSink _sink;
    private readonly GameHost _host;

    public LocalFirebaseAnalytics(AnalyticsSinks sinks, GameHost host)
    {
        ArgumentNullException.ThrowIfNull(sinks);
        _host = host ?? throw new ArgumentNullException(nameof(host));
        _sink = sinks.For(AnalyticsSinks.Firebase);
    }

    /// <summary>
    /// A null id still writes a record, so clearing the user leaves a trace in the output.
    /// </summary>
    public void SetUserId(string? userId)
    {
        var record = AnalyticsSinks.Record(_host, "set_user_id");
        record["user_id"] = userId;
        _sink.Write(record);
    }

    public void SetUserProperty(string name, string property)
    {
        var record = AnalyticsSinks.Record(_host, "set_user_property");
        record["name"] = name;
        record["value"] = property;
        _sink.Write(record);
    }

    public void LogEvent(string name) => Write(name, new JObject());

    public void LogEvent(string name, string parameterName, long parameterValue) => Write(name, new JObject { [parameterName] = parameterValue });

    public void LogEvent(string name, string parameterName, double parameterValue) => Write(name, new JObject { [parameterName] = parameterValue });

    public void LogEvent(string name, string parameterName, string parameterValue) => Write(name, new JObject { [parameterName] = parameterValue });

    public void LogEvent(string name, params FirebaseParameter[] parameters)
    {
        // Assigning by name means the last of two parameters with one name wins. FromObject keeps
        // the JSON kind, so a long stays an integer and a string stays a text.
        var values = new JObject();
        foreach (var parameter in parameters) values[parameter.Name] = JToken.FromObject(parameter.Value);
        Write(name, values);
    }

    /// <summary>
    /// Gives the LogEvent overloads one shape: "level" with 3 becomes "parameters": {"level": 3},
    /// and an event without parameters has an empty object there.
    /// </summary>
    private void Write(string name, JObject parameters)
    {
        var record = AnalyticsSinks.Record(_host, "log_event");
        record["name"] = name;
        record["parameters"] = parameters;
        _sink.Write(record);
    }
}
