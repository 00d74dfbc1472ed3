using Fruitfall.Analytics.Sinks;
using Fruitfall.Engine.DI;
using Newtonsoft.Json.Linq;

namespace Fruitfall.Testing;

/// <summary>
/// The analytics back ends' records kept in memory, one list per back end, for tests that read what each back end
/// received. Registered before the game's own registrations, it takes the place of the files.
/// </summary>
public sealed class RecordingAnalyticsSinks
{
    private readonly Dictionary<string, Recording> _sinks = new(StringComparer.Ordinal);

    public static RecordingAnalyticsSinks Register(ContainerBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        var sinks = new RecordingAnalyticsSinks();
        builder.RegisterInstance(new AnalyticsSinks(sinks.For)).AsSelf();
        return sinks;
    }

    /// <summary>What one back end received, in order.</summary>
    public IReadOnlyList<JObject> this[string backEnd]
    {
        get
        {
            lock (_sinks) return _sinks.TryGetValue(backEnd, out var sink) ? sink.Records : [];
        }
    }

    /// <summary>The names of the events one back end sent ("name" of Firebase and ByteBrew, the token of Adjust).</summary>
    public IReadOnlyList<string> EventNames(string backEnd) =>
        this[backEnd].Where(r => r["call"]!.ToString() is "log_event" or "new_custom_event" or "track_event")
            .Select(r => (r["name"] ?? r["event_token"])!.ToString()).ToList();

    /// <summary>The records of one back end's events of a name.</summary>
    public IReadOnlyList<JObject> Events(string backEnd, string name) =>
        this[backEnd].Where(r => (r["name"] ?? r["event_token"])?.ToString() == name && r["call"]!.ToString() != "set_user_property").ToList();

    public void Clear()
    {
        lock (_sinks) foreach (var sink in _sinks.Values) sink.Clear();
    }

    private IAnalyticsSink For(string backEnd)
    {
        lock (_sinks)
        {
            if (!_sinks.TryGetValue(backEnd, out var sink)) _sinks[backEnd] = sink = new Recording();
            return sink;
        }
    }

    private sealed class Recording : IAnalyticsSink
    {
        private readonly List<JObject> _records = new();

        public List<JObject> Records
        {
            get
            {
                lock (_records) return [.. _records];
            }
        }

        public void Write(JObject record)
        {
            lock (_records) _records.Add((JObject)record.DeepClone());
        }

        public void Clear()
        {
            lock (_records) _records.Clear();
        }
    }
}
