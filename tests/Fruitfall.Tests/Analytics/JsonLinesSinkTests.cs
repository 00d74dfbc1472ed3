/*
 * Checks the sink that appends analytics records to a file as JSON lines, in two situations: a
 * file that outgrows its size limit, and a path that cannot be written. Writes are followed by a
 * Flush with a timeout before the files or the failure list are examined.
 */
using Fruitfall.Analytics.Sinks;
using Newtonsoft.Json.Linq;

namespace Fruitfall.Tests.Analytics;

public sealed class JsonLinesSinkTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "fruitfall-sink-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        Fruitfall.Testing.TestFolders.Delete(_folder);
    }

    [Fact]
    public void RecordsAreAppendedAsLinesOfJsonAndAFullFileIsMovedAsideForANewOne()
    {
        var failures = new List<string>();
        var sink = new JsonLinesSink(Path.Combine(_folder, "firebase.jsonl"), failures.Add, maxBytes: 400);
        // Thirty records of about sixty bytes overrun 400 bytes several times, so the file is
        // moved aside more than once. The text holds a line break and quotes, which must be
        // escaped for a record to stay on one line.
        for (var i = 0; i < 30; i++) sink.Write(new JObject { ["call"] = "log_event", ["name"] = "e" + i, ["text"] = "line\nbreak \"quoted\"" });
        Assert.True(sink.Flush(TimeSpan.FromSeconds(5)));

        Assert.Empty(failures);
        Assert.True(new FileInfo(sink.Path).Length <= 400);
        Assert.True(File.Exists(Path.Combine(_folder, "firebase.1.jsonl")));
        var current = File.ReadAllLines(sink.Path);
        var previous = File.ReadAllLines(sink.RotatedPath);
        // The moved file holds the older records, so it goes first.
        var names = previous.Concat(current).Select(l => JObject.Parse(l)["name"]!.ToString()).ToList();
        // The newest records are all there, in order, the last one last.
        Assert.Equal("e29", names[^1]);
        Assert.Equal(names.OrderBy(n => int.Parse(n[1..], System.Globalization.CultureInfo.InvariantCulture)), names);
        Assert.All(current, l => Assert.Equal("line\nbreak \"quoted\"", JObject.Parse(l)["text"]!.ToString()));
    }

    [Fact]
    public void AFileThatCannotBeWrittenIsReportedOnceAndTheSinkSwitchesOff()
    {
        Directory.CreateDirectory(_folder);
        // A folder stands where the file should be.
        Directory.CreateDirectory(Path.Combine(_folder, "adjust.jsonl"));
        var failures = new List<string>();
        var sink = new JsonLinesSink(Path.Combine(_folder, "adjust.jsonl"), failures.Add);

        sink.Write(new JObject { ["call"] = "track_event" });
        // Waits until the first write has failed, so that the next two meet a sink that is already
        // off.
        sink.Flush(TimeSpan.FromSeconds(5));
        sink.Write(new JObject { ["call"] = "track_event" });
        sink.Write(new JObject { ["call"] = "track_event" });
        Assert.True(sink.Flush(TimeSpan.FromSeconds(5)));

        Assert.True(sink.IsOff);
        // Three writes were made, but only the first reports.
        Assert.Single(failures);
    }
}
