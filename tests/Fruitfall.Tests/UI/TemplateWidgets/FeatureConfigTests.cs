/*
 * Checks the feature switches, which start on and take their values from the first successful
 * remote fetch, and the packaged feature settings. The tests complete a fetch by hand on the
 * in-memory remote config. The switches follow one frame later, so a frame must be stepped between
 * the fetch and the reading.
 */
using Fruitfall.PlayerData;
using Fruitfall.PlayerData.Device;
using Fruitfall.Testing;
using Fruitfall.Tests.UI.Screens;
using Fruitfall.UI.TemplateWidgets;
using VibrationPresetType = Fruitfall.Engine.Device.HapticPreset;

namespace Fruitfall.Tests.UI.TemplateWidgets;

public sealed class FeatureConfigTests : IDisposable
{
    private readonly ScreenFixture _game = TemplateScope.Create();

    public void Dispose() => _game.Dispose();

    private PaviskFeatureConfig Features => _game.Resolve<PaviskFeatureConfig>();

    private InMemoryRemoteConfig Remote => _game.Resolve<InMemoryRemoteConfig>();

    /// <summary>
    /// The expected arrays below depend on this order: the third value is the lucky spin, the last
    /// one the sound effects.
    /// </summary>
    private static bool[] All(PaviskFeatureConfig f) =>
        [f.IsDailyRewardEnable, f.IsLeaderboardEnable, f.IsLuckySpinEnable, f.IsChestRoomEnable, f.IsSuggestionEnable, f.IsBuildingEnable, f.IsVFXEnable, f.IsSFXEnable];

    [Fact]
    public void EverySwitchIsOnUntilAFetchSucceeds()
    {
        for (var i = 0; i < 30; i++) _game.Frame();

        Assert.All(All(Features), Assert.True);
    }

    [Fact]
    public void TheFirstFetchSetsEverySwitchInTheNextFrameAndLaterFetchesChangeNothing()
    {
        // Mixes spellings on purpose: letter case does not matter, so TRUE is on and False is off,
        // while three keys are left out.
        Remote.CompleteFetch(new Dictionary<string, string>
        {
            ["IsDailyRewardEnable"] = "false",
            ["IsLeaderboardEnable"] = "no",
            ["IsLuckySpinEnable"] = "0",
            ["IsChestRoomEnable"] = "TRUE",
            ["IsVFXEnable"] = "False",
        });
        Assert.True(Features.IsDailyRewardEnable);

        _game.Frame();

        // A text that is not a boolean turns its switch off; a missing key leaves it on.
        Assert.Equal([false, false, false, true, true, true, false, true], All(Features));
        // Contradicts the first fetch both ways, off to on and on to off, so applying either value
        // would show.
        Remote.CompleteFetch(new Dictionary<string, string> { ["IsDailyRewardEnable"] = "true", ["IsSFXEnable"] = "false" });
        _game.Frame();
        Assert.Equal([false, false, false, true, true, true, false, true], All(Features));
    }

    [Fact]
    public void ASwitchSetByCodeHoldsUntilTheRemoteValueArrives()
    {
        // The frame that follows proves that the config does not put its default back while no
        // fetch has come in.
        Features.IsSuggestionEnable = false;
        _game.Frame();
        Assert.False(Features.IsSuggestionEnable);

        Remote.CompleteFetch(new Dictionary<string, string> { ["IsSuggestionEnable"] = "true" });
        _game.Frame();

        Assert.True(Features.IsSuggestionEnable);
    }

    [Fact]
    public void ThePackagedFeatureSettingsAreRead()
    {
        var settings = _game.Resolve<GameFeaturesSetting>();

        Assert.False(settings.ShowBottomBarWithBanner);
        Assert.Equal(VibrationPresetType.LightImpact, settings.VibrationPresetType);
        Assert.Equal("click_button", settings.ClickButtonSound);
    }
}
