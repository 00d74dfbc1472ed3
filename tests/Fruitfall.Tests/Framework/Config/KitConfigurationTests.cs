/*
 * Covers the kit configuration and the small displays around it: fetching game configurations by
 * class, the text forms, the version text, the frame time overlay and reading the packaged JSON.
 * The settings classes declared first serve as entries for the configuration, both built in code
 * and named by "$type" in JSON. ConfigHolder wraps the configuration as the root type of that
 * JSON, which lets the loader accept classes from this assembly.
 */
using System.Text.RegularExpressions;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Logging;
using Fruitfall.Framework.Config;
using Fruitfall.Tests.Framework.DI;

namespace Fruitfall.Tests.Framework.Config;

public class TableSettings : IGameConfig
{
    /// <summary>
    /// The default differs from the "Tables" in the JSON test, so that test can tell a value that
    /// was read from one left alone.
    /// </summary>
    public string Folder = "BlueprintData";
}

/// <summary>
/// Adds nothing to its base class: it exists to be asked for while only the base class is present,
/// which must count as a miss.
/// </summary>
public sealed class SpecialTableSettings : TableSettings
{
}

public sealed class TrackingSettings : IGameConfig
{
}

public class KitConfigurationTests
{
    [Fact]
    public void AGameConfigIsFetchedByItsExactClass()
    {
        var tables = new TableSettings();
        var config = new ZRKConfig([tables, new TrackingSettings()]);
        // The configuration logs to the game of the host it is read on.
        using var host = new HeadlessHost();
        using var log = new LogCapture(host);

        Assert.Same(tables, config.GetGameConfig<TableSettings>());
        Assert.True(config.HasGameConfig<TrackingSettings>());
        Assert.Null(config.GetGameConfig<SpecialTableSettings>());
        Assert.False(config.HasGameConfig(typeof(SpecialTableSettings)));
        // One line for two misses: GetGameConfig reports what it cannot find, while HasGameConfig
        // answers false without logging.
        Assert.Equal(["Don't find any game config with type = SpecialTableSettings"], log.Messages(LogSeverity.Info));
    }

    [Fact]
    public void AnEmptyConfigurationHoldsNothing()
    {
        var config = new ZRKConfig([]);

        Assert.False(config.HasGameConfig<TableSettings>());
        Assert.Null(config.GetGameConfig<TableSettings>());
    }

    [Fact]
    public void TwoConfigsOfOneClassFail()
    {
        // Configurations are held by class, so a second one of the same class has no place.
        // Assert.Throws wants exactly this exception type, not one derived from it.
        Assert.Throws<ArgumentException>(() => new ZRKConfig([new TableSettings(), new TableSettings()]));
    }

    [Fact]
    public void TheKitKeyAndGameIdNeverShowInTextForms()
    {
        var config = new ZRKConfig([], new KitSettings("ABCDEFGHIJKLMN", "0f8fad5b-d9cb-469f-a165-70867728950e"));

        Assert.Equal("ABCDEFGHIJKLMN", config.APIKey);
        Assert.Equal("0f8fad5b-d9cb-469f-a165-70867728950e", config.GameId);
        // The properties still give both values in full; only the text forms leave them out. For
        // the id just its first group is searched, so a shortened id would be caught as well.
        foreach (var text in new[] { config.ToString(), config.Settings.ToString() })
        {
            Assert.DoesNotContain("ABCDEFGHIJKLMN", text);
            Assert.DoesNotContain("0f8fad5b", text);
        }
    }

    [Fact]
    public void TheVersionTextNamesVersionBuildAndBuildTime()
    {
        // Anchored at both ends, so nothing may surround the text. Only the shape is checked:
        // three version numbers, a build number, then date and time with fixed digit counts.
        Assert.Matches(new Regex(@"^v\d+\.\d+\.\d+ - Build: \d+ - \d{2}/\d{2}/\d{4} \d{2}:\d{2}:\d{2}$"), GameVersion.FullInfo);
    }

    [Fact]
    public void TheFrameTimeOverlayHidesAtOnceAndDrawsSmoothedTimesOnceShown()
    {
        using var host = new HeadlessHost(screenWidth: 540, screenHeight: 960);
        var drawing = host.RecordDrawing();
        var fps = host.Scenes.PersistentScene.CreateObject("Fps").AddComponent<Fps>();
        host.Step(3);
        Assert.False(fps.GameObject.ActiveSelf);
        Assert.DoesNotContain(drawing.Calls, c => c.Kind == "text");

        // The overlay switched itself off during the first frames; once switched on from outside
        // it must stay on, or there would be no text to find.
        fps.GameObject.SetActive(true);
        // The shown time is smoothed, so it needs many frames to settle near 1/60 of a second,
        // which is 16.7 ms; one percent of deviation is allowed.
        host.Step(120);

        Assert.InRange(fps.DeltaTime, 1f / 60f * 0.99f, 1f / 60f * 1.01f);
        var text = Assert.Single(drawing.Calls, c => c.Kind == "text");
        Assert.Equal("16.7 ms (60 fps)", text.Text);
        Assert.Equal((0f, 0f, 19f), (text.Rect.X, text.Rect.Y, text.Rect.Height));
        Assert.Equal(new Fruitfall.Engine.Rendering.Color(1, 0, 0), text.Color);
    }

    [Fact]
    public void TheVersionLabelShowsTheBuildAndHidesItself()
    {
        using var host = new HeadlessHost();
        var go = host.Scenes.PersistentScene.CreateObject("Version");
        // The label sits on the same object as GameInfoMono, which writes the version into it and
        // then switches the whole object off. The text can still be read afterwards.
        var label = go.AddComponent<Fruitfall.Engine.UI.TextLabel>();
        go.AddComponent<GameInfoMono>();

        host.Step();

        Assert.Equal(GameVersion.FullInfo, label.Text);
        Assert.False(go.ActiveSelf);
    }

    [Fact]
    public void APackagedConfigurationReadsItsGameConfigsAsTheirClassesAndRefusesOthers()
    {
        const string json = """
            {
              "gameName": "Fruitfall",
              "kitSettings": { "apiKey": "ABCDEFGHIJKLMN", "gameId": "0f8fad5b-d9cb-469f-a165-70867728950e" },
              "gameConfigs": [
                { "$type": "Fruitfall.Tests.Framework.Config.TableSettings, Fruitfall.Tests", "Folder": "Tables" },
                { "$type": "Fruitfall.Tests.Framework.Config.TrackingSettings, Fruitfall.Tests" }
              ]
            }
            """;
        // Wrapped under "Config" to match the holder. Reading with the holder as root is what
        // allows the test classes in "$type".
        var holder = (ConfigHolder)Fruitfall.Framework.DI.PackagedResourceLoader.Read(typeof(ConfigHolder), "{\"Config\": " + json + "}")!;

        Assert.Equal("Tables", holder.Config!.GetGameConfig<TableSettings>()!.Folder);
        Assert.True(holder.Config.HasGameConfig<TrackingSettings>());
        Assert.Equal("ABCDEFGHIJKLMN", holder.Config.APIKey);
        // The replaced text must match the entry in the JSON to the letter; otherwise the JSON
        // stays valid and the check for an exception fails.
        var foreign = json.Replace("Fruitfall.Tests.Framework.Config.TrackingSettings, Fruitfall.Tests", "System.IO.FileInfo, System.Private.CoreLib");
        Assert.ThrowsAny<Newtonsoft.Json.JsonException>(() => Fruitfall.Framework.DI.PackagedResourceLoader.Read(typeof(ConfigHolder), "{\"Config\": " + foreign + "}"));
        // A game type, but not one that the list's element type can hold.
        var unrelated = json.Replace("Fruitfall.Tests.Framework.Config.TrackingSettings, Fruitfall.Tests", "Fruitfall.Framework.DI.PackagedResourceLoader, Fruitfall");
        Assert.ThrowsAny<Newtonsoft.Json.JsonException>(() => Fruitfall.Framework.DI.PackagedResourceLoader.Read(typeof(ConfigHolder), "{\"Config\": " + unrelated + "}"));
    }

    [Fact]
    public void TheKitConfigurationIsPackagedAndAMissingResourceNamesItsPath()
    {
        var loader = new Fruitfall.Framework.DI.PackagedResourceLoader();

        var config = loader.Load<ZRKConfig>(ZRKConfig.ResourcePath);

        Assert.Equal("Fruitfall", config.GameName);
        // The two ways of loading differ on a missing resource: LoadCopy returns null, while Load
        // throws and names the path.
        Assert.Null(loader.LoadCopy(typeof(ZRKConfig), "GameConfigs/NoSuchConfig"));
        Assert.Equal("GameConfigs/NoSuchConfig not found", Assert.Throws<FileNotFoundException>(() => loader.Load<ZRKConfig>("GameConfigs/NoSuchConfig")).Message);
    }
}

/// <summary>Wraps the kit configuration so that the configuration classes of the tests may be named in it.</summary>
public sealed class ConfigHolder
{
    public ZRKConfig? Config { get; set; }
}
