/*
 * Checks the JSON form of the settings: one flat object whose values are strings. Writing sorts
 * the keys, reading accepts escaped characters, and anything of another shape raises a
 * `JsonException`, except a bare `null`, which reads as null.
 */
using Fruitfall.Engine.Storage;
using Newtonsoft.Json;

namespace Fruitfall.Engine.Tests.Storage;

public sealed class SettingsJsonTests
{
    [Fact]
    public void AwkwardStringsRoundTripAndKeysAreWrittenInOrdinalOrder()
    {
        var values = new Dictionary<string, string>
        {
            ["b"] = "line\nbreak \"quoted\" back\\slash",
            ["a"] = "<tag> & 'apostrophe' é 🍉",
            ["B"] = "",
            ["LD-Record"] = "{\"Nested\":[1,2]}",
        };
        var json = SettingsJson.Write(values);

        // Ordinal order puts capitals first: "B" (66), "LD-Record" (76), "a" (97), "b" (98),
        // although "b" was added first.
        Assert.StartsWith("{\"B\":", json);
        Assert.True(json.IndexOf("\"a\":", StringComparison.Ordinal) < json.IndexOf("\"b\":", StringComparison.Ordinal));
        Assert.Equal(values, SettingsJson.Read(json));
    }

    [Fact]
    public void FilesWrittenWithEscapedCharactersStillRead()
    {
        // Settings saved before kept every non-ASCII and markup character escaped.
        var read = SettingsJson.Read("{\"k\":\"\\u003Ctag\\u003E \\u0026 \\u0027x\\u0027 \\u00E9\",\"n\":\"1\",\"k\":\"last\"}");
        // A repeated key is no error: the later value "last" replaces the earlier one.
        Assert.Equal(new Dictionary<string, string> { ["k"] = "last", ["n"] = "1" }, read);
        Assert.Null(SettingsJson.Read("null"));
        Assert.Equal(new Dictionary<string, string>(), SettingsJson.Read(" { } "));
    }

    [Theory]
    [InlineData("")]
    [InlineData("[]")]
    [InlineData("\"text\"")]
    [InlineData("{\"a\":1}")]
    [InlineData("{\"a\":null}")]
    [InlineData("{\"a\":{\"b\":\"c\"}}")]
    [InlineData("{\"a\":\"b\"")]
    [InlineData("{\"a\":\"b\"} {}")]
    [InlineData("{ not json")]
    public void AnythingButOneObjectOfStringsIsRefused(string json)
    {
        // `ThrowsAny` also accepts derived exceptions. The case with a second object after the
        // first requires reading on to the end of the text.
        Assert.ThrowsAny<JsonException>(() => SettingsJson.Read(json));
    }
}
