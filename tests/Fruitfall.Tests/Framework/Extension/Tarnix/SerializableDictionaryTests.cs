/*
 * Checks the generic SerializableDictionary, which is stored as one array of key and value pairs.
 * Loading clears the dictionary and then adds the pairs in order, so a repeated key fails partway
 * and leaves the earlier pairs in place.
 */
using Fruitfall.Framework.Extension.Tarnix.Utilities;
using Newtonsoft.Json;

namespace Fruitfall.Tests.Framework.Extension.Tarnix;

public class SerializableDictionaryTests
{
    [Fact]
    public void RoundTripsThroughItsArrayOfPairsInOrder()
    {
        var pictures = new SerializableDictionary<string, string> { ["Speed"] = "mode_speed", ["Level"] = "mode_level" };

        var json = JsonConvert.SerializeObject(pictures);
        var loaded = JsonConvert.DeserializeObject<SerializableDictionary<string, string>>(json)!;

        Assert.Equal("{\"keyValuePairs\":[{\"Key\":\"Speed\",\"Value\":\"mode_speed\"},{\"Key\":\"Level\",\"Value\":\"mode_level\"}]}", json);
        Assert.Equal(new[] { "Speed", "Level" }, loaded.Keys);
        Assert.Equal("mode_level", loaded["Level"]);
    }

    [Fact]
    public void LoadingARepeatedKeyFailsAfterTheEarlierPairsWereAdded()
    {
        var target = new SerializableDictionary<string, int>();
        const string json = "{\"keyValuePairs\":[{\"Key\":\"a\",\"Value\":1},{\"Key\":\"b\",\"Value\":2},{\"Key\":\"a\",\"Value\":3}]}";

        // PopulateObject fills the existing target, which therefore can still be inspected after
        // the failure.
        var error = Assert.ThrowsAny<Exception>(() => JsonConvert.PopulateObject(json, target));

        // Accepts the ArgumentException either directly or wrapped in another exception.
        Assert.IsType<ArgumentException>(error.InnerException ?? error);
        Assert.Equal(new[] { "a", "b" }, target.Keys);
        // The third pair is refused, so "a" keeps 1 and does not become 3.
        Assert.Equal(1, target["a"]);
    }

    [Fact]
    public void LoadingReplacesWhatTheDictionaryHeld()
    {
        var target = new SerializableDictionary<string, int> { ["old"] = 1 };

        // The JSON has no "old" key, so it disappears only if loading empties the dictionary
        // first.
        JsonConvert.PopulateObject("{\"keyValuePairs\":[{\"Key\":\"new\",\"Value\":2}]}", target);

        Assert.Equal(new[] { "new" }, target.Keys);
    }
}
