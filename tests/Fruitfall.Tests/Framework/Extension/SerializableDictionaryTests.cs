/*
 * Checks how StringToIntDictionary passes through JSON as two parallel arrays, keys and values. On
 * reading, the arrays are paired by index into entries and then dropped; on writing, they are
 * rebuilt from the current entries. Input that can't be paired is logged as a warning rather than
 * thrown, so those tests create a host with a recording sink before they deserialize.
 */
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Logging;
using Fruitfall.Framework.Extension;
using Newtonsoft.Json;

namespace Fruitfall.Tests.Framework.Extension;

public class SerializableDictionaryTests
{
    public static TheoryData<string, string> RebuildCases => new()
    {
        // stored arrays, the dictionary after loading
        { "{\"keys\":[\"gold\",\"gems\"],\"values\":[5,2]}", "gold=5,gems=2" },
        { "{\"keys\":[\"gold\",\"gems\",\"gold\"],\"values\":[5,2,9]}", "gold=9,gems=2" }, // a repeated key keeps its last value
        { "{\"keys\":[],\"values\":[]}", "" },
        { "{\"keys\":[\"gold\"]}", "" }, // one array only: nothing to pair
    };

    [Theory]
    [MemberData(nameof(RebuildCases))]
    public void RebuildsFromItsTwoArraysIndexByIndex(string json, string expected)
    {
        var rewards = JsonConvert.DeserializeObject<StringToIntDictionary>(json)!;

        // Joining in enumeration order also checks positions: the repeated "gold" takes the value
        // 9 but stays in front of "gems".
        Assert.Equal(expected, string.Join(",", rewards.Select(p => p.Key + "=" + p.Value)));
    }

    [Fact]
    public void DropsTheArraysOnceReadAndRebuildsThemBeforeStoring()
    {
        var rewards = JsonConvert.DeserializeObject<StringToIntDictionary>("{\"keys\":[\"gold\"],\"values\":[5]}")!;
        Assert.Null(rewards.StoredKeys);
        Assert.Null(rewards.StoredValues);

        // Added after loading, so it can reach the JSON only if storing rebuilds the arrays from
        // the dictionary instead of reusing the ones read.
        rewards["gems"] = 3;
        var json = JsonConvert.SerializeObject(rewards);

        Assert.Equal("{\"keys\":[\"gold\",\"gems\"],\"values\":[5,3]}", json);
        // Compares entries, not references, so this is a full round trip.
        Assert.Equal(rewards, JsonConvert.DeserializeObject<StringToIntDictionary>(json));
    }

    [Fact]
    public void ArraysOfDifferentLengthsLoadNothingAndSaySo()
    {
        var sink = new RecordingLogSink();
        // Reading logs to the game of the host it runs on.
        using var host = new HeadlessHost(logSink: sink);
        var rewards = JsonConvert.DeserializeObject<StringToIntDictionary>("{\"keys\":[\"gold\",\"gems\"],\"values\":[5]}")!;

        // With 2 keys and 1 value even the pair that would match, gold=5, is left out.
        Assert.Empty(rewards);
        Assert.Contains(sink.Messages(LogSeverity.Warning), m => m.Contains("2 keys but 1 values"));
    }

    [Fact]
    public void AMissingKeyIsSkippedNotACrash()
    {
        var sink = new RecordingLogSink();
        // Reading logs to the game of the host it runs on.
        using var host = new HeadlessHost(logSink: sink);
        var rewards = JsonConvert.DeserializeObject<StringToIntDictionary>("{\"keys\":[null,\"gems\"],\"values\":[5,2]}")!;

        // The value 5 is skipped along with its null key, so "gems" is still paired with index 1.
        Assert.Equal(new[] { "gems" }, rewards.Keys);
        Assert.Single(sink.Messages(LogSeverity.Warning));
    }
}
