using System.Text.RegularExpressions;
using Fruitfall.Engine.Hosting;
using Fruitfall.Framework.Config;
using Fruitfall.Tests.Framework.DI;
using EngineLevel = Fruitfall.Engine.Logging.LogLevel;

namespace Fruitfall.Tests.Framework.Config;

public class TableSettings : IGameConfig
{
    public string Folder = "BlueprintData";
}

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
        using var log = new LogCapture();

        Assert.Same(tables, config.GetGameConfig<TableSettings>());
        Assert.True(config.HasGameConfig<TrackingSettings>());
        Assert.Null(config.GetGameConfig<SpecialTableSettings>());
        Assert.False(config.HasGameConfig(typeof(SpecialTableSettings)));
        Assert.Equal(["Don't find any game config with type = SpecialTableSettings"], log.Messages(EngineLevel.Info));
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
        Assert.Throws<ArgumentException>(() => new ZRKConfig([new TableSettings(), new TableSettings()]));
    }

    [Fact]
    public void TheKitKeyAndGameIdNeverShowInTextForms()
    {
        var config = new ZRKConfig([], new KitSettings("ABCDEFGHIJKLMN", "0f8fad5b-d9cb-469f-a165-70867728950e"));

        Assert.Equal("ABCDEFGHIJKLMN", config.APIKey);
        Assert.Equal("0f8fad5b-d9cb-469f-a165-70867728950e", config.GameId);
        foreach (var text in new[] { config.ToString(), config.Settings.ToString() })
        {
            Assert.DoesNotContain("ABCDEFGHIJKLMN", text);
            Assert.DoesNotContain("0f8fad5b", text);
        }
    }

    [Fact]
    public void TheVersionTextNamesVersionBuildAndBuildTime()
    {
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

        fps.GameObject.SetActive(true);
        host.Step(120);

        Assert.InRange(fps.DeltaTime, 1f / 60f * 0.99f, 1f / 60f * 1.01f);
        var text = Assert.Single(drawing.Calls, c => c.Kind == "text");
        Assert.Equal("16.7 ms (60 fps)", text.Text);
        Assert.Equal((0f, 0f, 19f), (text.Rect.X, text.Rect.Y, text.Rect.Height));
        Assert.Equal(new Fruitfall.Engine.Rendering.Color(1, 0, 0), text.Color);
    }
}
