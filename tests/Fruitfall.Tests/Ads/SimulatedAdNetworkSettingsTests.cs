/*
 * Checks how the simulated ad network's settings are read from JSON: without a file, with one bad
 * value, with a broken file and with many values set. Read looks for the file in a folder, while
 * FromJson takes the text itself, so the cases on single values need no disk. ScreenFixture
 * provides the folder and the log that the tests read back.
 */
using Fruitfall.Ads.Simulated;
using Fruitfall.Engine.Logging;
using Fruitfall.Framework.Logging;
using Fruitfall.Tests.UI.Screens;

namespace Fruitfall.Tests.Ads;

public sealed class SimulatedAdNetworkSettingsTests : IDisposable
{
    private readonly ScreenFixture _game = new();

    public void Dispose() => _game.Dispose();

    private ILogService Log => _game.Resolve<ILogService>();

    [Fact]
    public void NoFileMeansAdsThatFillAtOnceAfterAShortLoadAndNoConsentForm()
    {
        var settings = SimulatedAdNetworkSettings.Read(Path.Combine(_game.Folder, "nothing-here"), Log);

        // CloseAtOnce has three states: null means the file did not set it, which is not the same
        // as false.
        Assert.Equal((1f, 0f, false, (bool?)null), (settings.FillRate, settings.ShowFailureRate, settings.ConsentRequired, settings.CloseAtOnce));
        Assert.InRange(settings.MaxLoadSeconds, settings.MinLoadSeconds, 5f);
        Assert.True(settings.InterstitialRevenue > 0 && settings.RewardedRevenue > settings.InterstitialRevenue);
    }

    /// <summary>
    /// The third value is the text the warning must contain; strings keep their quotes. 1e400 is
    /// well-formed JSON but too large for a float or a double, so for it only the name is looked
    /// for.
    /// </summary>
    [Theory]
    [InlineData("fill_rate", "1.5", "fill_rate = 1.5")]
    [InlineData("fill_rate", "\"half\"", "fill_rate = \"half\"")]
    [InlineData("min_load_seconds", "-2", "min_load_seconds = -2")]
    [InlineData("countdown_seconds", "1e400", "countdown_seconds")]
    [InlineData("close_at_once", "\"yes\"", "close_at_once = \"yes\"")]
    public void ABadValueIsLoggedWithItsNameAndValueAndTheDefaultIsUsed(string name, string value, string logged)
    {
        var defaults = SimulatedAdNetworkSettings.FromJson("{}", Log);
        var settings = SimulatedAdNetworkSettings.FromJson("{ \"" + name + "\": " + value + " }", Log);

        // All four values are compared in each case, so a bad entry must not disturb its
        // neighbours either.
        Assert.Equal((defaults.FillRate, defaults.MinLoadSeconds, defaults.CountdownSeconds, defaults.CloseAtOnce),
            (settings.FillRate, settings.MinLoadSeconds, settings.CountdownSeconds, settings.CloseAtOnce));
        Assert.Contains(_game.Log.Messages(LogSeverity.Warning), l => l.Contains(logged, StringComparison.Ordinal));
    }

    [Fact]
    public void AFileThatIsNotJsonIsAnErrorAndTheNetworkRunsOnItsDefaults()
    {
        Directory.CreateDirectory(_game.Folder);
        // The name has no quotes and the object is never closed, so parsing fails as a whole. That
        // is logged as an error, where a single bad value is only a warning.
        File.WriteAllText(Path.Combine(_game.Folder, SimulatedAdNetworkSettings.FileName), "{ fill_rate: ");

        var settings = SimulatedAdNetworkSettings.Read(_game.Folder, Log);

        Assert.Equal(1f, settings.FillRate);
        Assert.Contains(_game.Log.Messages(LogSeverity.Error), l => l.Contains(SimulatedAdNetworkSettings.FileName, StringComparison.Ordinal));
    }

    [Fact]
    public void TheFileSetsFillFailuresTimesPricesAndTheConsentForm()
    {
        var settings = SimulatedAdNetworkSettings.FromJson(
            "{ \"fill_rate\": 0.25, \"show_failure_rate\": 0.5, \"min_load_seconds\": 2, \"max_load_seconds\": 1, \"countdown_seconds\": 3, \"reward_seconds\": 8, "
            + "\"close_at_once\": false, \"consent_required\": true, \"revenue\": { \"banner\": 0.001, \"app_open\": 0.2 } }", Log);

        Assert.Equal((0.25f, 0.5f, 3f, 8f, (bool?)false, true), (settings.FillRate, settings.ShowFailureRate, settings.CountdownSeconds, settings.RewardSeconds, settings.CloseAtOnce, settings.ConsentRequired));
        // A longest load shorter than the shortest is the shortest.
        Assert.Equal((2f, 2f), (settings.MinLoadSeconds, settings.MaxLoadSeconds));
        // Prices sit in a nested "revenue" object with one key per format, and RevenueOf maps the
        // format to its key: AppOpen reads "app_open".
        Assert.Equal((0.001, 0.2), (settings.RevenueOf(SimulatedAdFormat.Banner), settings.RevenueOf(SimulatedAdFormat.AppOpen)));
    }
}
