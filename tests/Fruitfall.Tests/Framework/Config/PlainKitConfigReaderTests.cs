/*
 * Holds the plain configuration reader to the results of the general JSON reader. TryRead either
 * returns a configuration, which must then equal what Newtonsoft.Json makes of the same text, or
 * returns null to decline, in which case the packaged loader must end as the general reader does.
 * Configurations are compared as the JSON text that Describe writes, and failures by the
 * exception's type through Outcome. A form newly accepted by the plain reader therefore belongs in
 * PlainTexts and no longer among the declined cases.
 */
using Fruitfall.Analytics;
using Fruitfall.Framework.Config;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.UserData;
using Fruitfall.Tables.Loading;
using Newtonsoft.Json;

namespace Fruitfall.Tests.Framework.Config;

public class PlainKitConfigReaderTests
{
    /// <summary>
    /// The configuration file as it lies beside the built tests. It is read in the static
    /// initialiser, so a missing file fails the tests of this class before any of them runs.
    /// </summary>
    private static readonly string Shipped = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, ZRKConfig.ResourcePath + ".json"));

    /// <summary>
    /// The type entry comes first in each object built from these two constants, because the plain
    /// reader declines a text whose "$type" follows another member.
    /// </summary>
    private const string Blueprint = "\"$type\": \"Fruitfall.Tables.Loading.BlueprintConfig, Fruitfall\"";
    private const string Analytic = "\"$type\": \"Fruitfall.Analytics.AnalyticConfig, Fruitfall\"";

    public static TheoryData<string> PlainTexts() => new()
    {
        Shipped,
        // Members in another order, some left out, escapes, whole and decimal numbers, a list of hosts.
        """{ "gameConfigs": [ { """ + Analytic + """, "iosEnabled": true, "adjustRevenueEventToken": "ab\u0063def" } ], "gameName": "Fruit\"fall\n" }""",
        """{ "gameConfigs": [ { """ + Blueprint + """, "requestTimeoutSeconds": 12.5, "maxArchiveEntries": 3, "maxTableBytes": 9007199254740993, "archiveHosts": ["a.example", "b.example"], "persistentDataPath": "/tmp/x", "allowHttpOnLoopback": true } ] }""",
        """{ "gameConfigs": [ { """ + Blueprint + """, "requestTimeoutSeconds": 7 } ], "kitSettings": { "gameId": "g" } }""",
        """{ "configVersion": "2", "gameConfigs": [] }""",
        "{}",
    };

    [Theory]
    [MemberData(nameof(PlainTexts))]
    public void APlainTextReadsAsTheGeneralReaderReadsIt(string json)
    {
        var plain = PlainKitConfigReader.TryRead(json);

        // Null would mean that the reader declined, so these texts must be handled by the plain
        // reader itself and not merely by the loader as a whole.
        Assert.NotNull(plain);
        var general = ReadGenerally(json)!;
        // The text includes "$type" for the game configurations, so a wrong class shows up as well
        // as a wrong value.
        Assert.Equal(Describe(general), Describe(plain));
        // Checked apart from the text because this goes through the lookup by class, which a
        // reader could leave unfilled although the list itself is right.
        Assert.Equal(general.HasGameConfig<BlueprintConfig>(), plain.HasGameConfig<BlueprintConfig>());
        Assert.Equal(general.HasGameConfig<AnalyticConfig>(), plain.HasGameConfig<AnalyticConfig>());
    }

    /// <summary>
    /// Some of these texts are valid for the general reader and some are not; the plain reader has
    /// to decline both kinds. Returning a half-read configuration would hide what the general
    /// reader makes of them, such as its handling of another casing or its error for a refused
    /// class.
    /// </summary>
    [Theory]
    // Another casing, a null, a number in a string, an unknown member, a class not first or unknown or refused, a
    // member twice, two configurations of one class, a comment, a text after the object, a malformed text.
    [InlineData("""{ "GameName": "Other" }""")]
    [InlineData("""{ "gameName": null }""")]
    [InlineData("""{ "kitSettings": null }""")]
    [InlineData("""{ "gameConfigs": [ { "$type": "Fruitfall.Tables.Loading.BlueprintConfig, Fruitfall", "maxArchiveEntries": "12" } ] }""")]
    [InlineData("""{ "gameConfigs": [ { "$type": "Fruitfall.Tables.Loading.BlueprintConfig, Fruitfall", "maxArchiveEntries": 1.0 } ] }""")]
    [InlineData("""{ "gameConfigs": [ { "$type": "Fruitfall.Tables.Loading.BlueprintConfig, Fruitfall", "archiveHosts": null } ] }""")]
    [InlineData("""{ "gameName": "x", "extra": 1 }""")]
    [InlineData("""{ "gameConfigs": [ { "isResourceMode": false, "$type": "Fruitfall.Tables.Loading.BlueprintConfig, Fruitfall" } ] }""")]
    [InlineData("""{ "gameConfigs": [ { "$type": "Fruitfall.Framework.DI.PackagedResourceLoader, Fruitfall" } ] }""")]
    [InlineData("""{ "gameConfigs": [ { "$type": "System.IO.FileInfo, System.Private.CoreLib" } ] }""")]
    [InlineData("""{ "gameName": "a", "gameName": "b" }""")]
    [InlineData("""{ "gameConfigs": [ { "$type": "Fruitfall.Tables.Loading.BlueprintConfig, Fruitfall", "archiveHosts": ["a"], "archiveHosts": ["b"] } ] }""")]
    [InlineData("""{ "gameConfigs": [ { "$type": "Fruitfall.Analytics.AnalyticConfig, Fruitfall" }, { "$type": "Fruitfall.Analytics.AnalyticConfig, Fruitfall" } ] }""")]
    [InlineData("""{ /* note */ "gameName": "x" }""")]
    [InlineData("""{ "gameName": "x" } {}""")]
    [InlineData("""{ "gameName": """)]
    [InlineData("null")]
    [InlineData("")]
    public void AnyOtherTextIsLeftToTheGeneralReaderWhichReadsItOrReportsItsProblemAsBefore(string json)
    {
        Assert.Null(PlainKitConfigReader.TryRead(json));

        // Both sides are turned into text first, so that a configuration, a null and a failure can
        // be compared in the same way.
        var general = Outcome(() => ReadGenerally(json));
        var loaded = Outcome(() => (ZRKConfig?)PackagedResourceLoader.Read(typeof(ZRKConfig), json));
        Assert.Equal(general, loaded);
    }

    // The general reader as the loader set it up before the plain form existed.
    private static ZRKConfig? ReadGenerally(string json) => JsonConvert.DeserializeObject<ZRKConfig>(json, new JsonSerializerSettings
    {
        TypeNameHandling = TypeNameHandling.Auto,
        SerializationBinder = new AllowListBinder(typeof(ZRKConfig)),
        ContractResolver = new ReadOnceContractResolver(),
    });

    /// <summary>
    /// Gives one of three forms: the described configuration, "null", or "fails: " with the
    /// exception's type name. Messages are left out of the comparison, so two failures of the same
    /// type count as equal even if their wording differs.
    /// </summary>
    private static string Outcome(Func<ZRKConfig?> read)
    {
        try
        {
            // A null result is an outcome of its own and not a failure: the JSON text null and the
            // empty text both deserialise to null.
            return read() is { } config ? Describe(config) : "null";
        }
        catch (Exception e)
        {
            return "fails: " + e.GetType().Name;
        }
    }

    // Every member the configuration holds, its game configurations with their classes.
    private static string Describe(ZRKConfig config) => JsonConvert.SerializeObject(config, typeof(ZRKConfig), new JsonSerializerSettings
    {
        TypeNameHandling = TypeNameHandling.Auto,
        FloatFormatHandling = FloatFormatHandling.String,
    });
}
