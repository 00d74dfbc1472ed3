/*
 * Checks the feature settings object in two states: newly constructed, where just the defaults
 * built into the class are present, and loaded through PackagedResourceLoader from its resource
 * path. The first test fixes exact defaults, and the second fixes what the packaged resource has
 * to supply on top of them. Both build their object directly, so no game scope or host is
 * involved.
 */
using Fruitfall.Framework.DI;
using Fruitfall.PlayerData;
using Fruitfall.PlayerData.Device;
using Fruitfall.PlayerData.Features;
using VibrationPresetType = Fruitfall.Engine.Device.HapticPreset;

namespace Fruitfall.Tests.PlayerData.Features;

public sealed class FeatureSettingsTests
{
    [Fact]
    public void ANewAssetHoldsTheDefaults()
    {
        var settings = new GameFeaturesSetting();

        Assert.Equal((1000, 0.8f, 7, (string?)null), (settings.RacingConfig.RacingScoreMax, settings.RacingConfig.RacingMaxProgressionPercent, settings.RacingConfig.RacingDay, settings.RacingConfig.RacingCurrency));
        Assert.Equal(("DailyReward", "daily_reward", PreReceiveDailyRewardStrategy.None, false), (settings.DailyRewardConfig.DailyRewardAdPlacementId, settings.DailyRewardConfig.NotificationId, settings.DailyRewardConfig.PreReceiveDailyRewardStrategy, settings.DailyRewardConfig.ShowOnFirstOpen));
        Assert.Equal((2, 3, 30f, 1f), (settings.NoInternetConfig.SessionToShow, settings.NoInternetConfig.ContinuesFailToShow, settings.NoInternetConfig.DelayToCheck, settings.NoInternetConfig.CheckInterval));
        Assert.Equal((true, false, 2, 60), (settings.RateUsConfig.IsUsingCommonLogic, settings.RateUsConfig.IsCustomScreenTrigger, settings.RateUsConfig.SessionToShow, settings.RateUsConfig.DelayInSecondsTillShow));
        Assert.Equal((VibrationPresetType.Selection, "click_button", true, true), (settings.VibrationPresetType, settings.ClickButtonSound, settings.EnableScaleAnimationOnCLicked, settings.EnableInitHomeScreenManually));
        Assert.Equal(VantrelCheatActiveType.DrawTripleCircle, settings.CheatActiveBy);
    }

    [Fact]
    public void TheShippedAssetFillsEveryValueItsReadersNeed()
    {
        var settings = new PackagedResourceLoader().Load<GameFeaturesSetting>(GameFeaturesSetting.ResourcePath);
        // The header row is skipped and the text before the first comma is taken as the currency
        // id.
        var currencies = File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "BlueprintData", "PaviskCurrency.csv")).Skip(1).Select(l => l.Split(',')[0]).ToHashSet();

        // The default for RacingCurrency is null, so this holds only if the resource names a
        // currency that has a row in the table.
        Assert.Contains(settings.RacingConfig.RacingCurrency!, currencies);
        Assert.NotEmpty(settings.RacingConfig.IconAddressableSet!);
        // The null-forgiving mark has no effect at run time: a resource that leaves the rewards
        // null ends in an exception here, not in an assert message.
        Assert.Equal(500, settings.RacingConfig.RewardValue!["Coin"]);
        Assert.True(settings.DailyRewardConfig.PreReceiveConfig![2]);
        Assert.NotNull(settings.DailyRewardConfig.ScreenTriggerIds);
        Assert.NotNull(settings.NoInternetConfig.ScreenTriggerIds);
        Assert.NotNull(settings.RateUsConfig.ScreenTriggerIds);
        Assert.False(string.IsNullOrEmpty(settings.QuestSystemConfig.QuestClaimSoundKey));
        Assert.False(string.IsNullOrEmpty(settings.QuestSystemConfig.QuestNotificationSoundKey));
        // A new object has Selection here, so LightImpact can come only from the loaded resource.
        Assert.Equal(VibrationPresetType.LightImpact, settings.VibrationPresetType);
    }
}
