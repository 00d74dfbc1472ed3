using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Storage;
using Newtonsoft.Json.Linq;

namespace Fruitfall.Analytics.Sinks;

/// <summary>
/// The analytics back ends' files in the data folder's "analytics" folder, one per back end ("firebase.jsonl",
/// "bytebrew.jsonl", "adjust.jsonl"); each line is one call the back end received. Written on worker threads;
/// what is on its way is written before the project scope ends.
/// </summary>
public sealed class AnalyticsSinks : IDisposable
{
    public const string FolderName = "analytics";
    public const string Firebase = "firebase";
    public const string ByteBrew = "bytebrew";
    public const string Adjust = "adjust";

    private readonly Dictionary<string, IAnalyticsSink> _sinks = new(StringComparer.Ordinal);
    private readonly Func<string, IAnalyticsSink> _create;

    /// <summary>Sinks of JSON lines in the folder of the stored settings.</summary>
    public AnalyticsSinks(KeyValueStore store, GameHost host)
        : this(Path.Combine(Path.GetDirectoryName(store?.FilePath ?? throw new ArgumentNullException(nameof(store))) ?? ".", FolderName), host)
    {
    }

    public AnalyticsSinks(string folder, GameHost host, long maxBytes = JsonLinesSink.DefaultMaxBytes)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        ArgumentNullException.ThrowIfNull(host);
        Folder = folder;
        var log = host.Log;
        _create = backEnd => new JsonLinesSink(Path.Combine(folder, backEnd + ".jsonl"),
            reason => log.Warning("[Analytics] The " + backEnd + " file in " + folder + " cannot be written (" + reason + "); its events are no longer kept."),
            maxBytes);
    }

    /// <summary>Sinks made by the given function, one per back end (tests keep the records in memory).</summary>
    public AnalyticsSinks(Func<string, IAnalyticsSink> create)
    {
        _create = create ?? throw new ArgumentNullException(nameof(create));
        Folder = "";
    }

    /// <summary>The folder of the files; empty for sinks that write none.</summary>
    public string Folder { get; }

    /// <summary>The sink of one back end, made on first use.</summary>
    public IAnalyticsSink For(string backEnd)
    {
        ArgumentException.ThrowIfNullOrEmpty(backEnd);
        lock (_sinks)
        {
            if (!_sinks.TryGetValue(backEnd, out var sink)) _sinks[backEnd] = sink = _create(backEnd);
            return sink;
        }
    }

    /// <summary>One record of a call: when (UTC, from the host's clock) and what, with the call's own fields.</summary>
    public static JObject Record(GameHost host, string call)
    {
        ArgumentNullException.ThrowIfNull(host);
        return new JObject { ["time"] = host.Clock.UtcNow.ToString("O", System.Globalization.CultureInfo.InvariantCulture), ["call"] = call };
    }

    /// <summary>Waits, at most <paramref name="timeout"/> for all, until every file has what was written so far.</summary>
    public bool Flush(TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        List<IAnalyticsSink> sinks;
        lock (_sinks) sinks = [.. _sinks.Values];
        var done = true;
        foreach (var sink in sinks)
            if (sink is JsonLinesSink lines) done &= lines.Flush(Max(deadline - DateTime.UtcNow));
        return done;
    }

    // Bounded: the game quits within a second of being closed, written or not.
    public void Dispose() => Flush(TimeSpan.FromMilliseconds(500));

    private static TimeSpan Max(TimeSpan left) => left > TimeSpan.Zero ? left : TimeSpan.Zero;
}
