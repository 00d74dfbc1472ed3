using Fruitfall.Analytics;
using Fruitfall.Framework.DI;

namespace Fruitfall.UI.TemplateWidgets;

/// <summary>
/// The template's feature switches: all on until the first successful remote fetch, then each as the fetched
/// configuration has its key (a missing key leaves it on). They are read once; later fetches change nothing.
/// </summary>
public sealed class PaviskFeatureConfig : IInitializable
{
    private readonly IRemoteConfig _remoteConfig;

    public PaviskFeatureConfig(IRemoteConfig remoteConfig)
    {
        _remoteConfig = remoteConfig ?? throw new ArgumentNullException(nameof(remoteConfig));
        IsDailyRewardEnable = true;
        IsLeaderboardEnable = true;
        IsLuckySpinEnable = true;
        IsChestRoomEnable = true;
        IsSuggestionEnable = true;
        IsBuildingEnable = true;
        IsVFXEnable = true;
        IsSFXEnable = true;
    }

    public bool IsDailyRewardEnable { get; set; }

    public bool IsLeaderboardEnable { get; set; }

    public bool IsLuckySpinEnable { get; set; }

    public bool IsChestRoomEnable { get; set; }

    public bool IsSuggestionEnable { get; set; }

    public bool IsBuildingEnable { get; set; }

    public bool IsVFXEnable { get; set; }

    public bool IsSFXEnable { get; set; }

    /// <summary>Starts the eight remote reads, in the order above, and returns at once.</summary>
    public void Initialize()
    {
        _remoteConfig.GetRemoteConfigBoolValueAsync(nameof(IsDailyRewardEnable), value => IsDailyRewardEnable = value, true);
        _remoteConfig.GetRemoteConfigBoolValueAsync(nameof(IsLeaderboardEnable), value => IsLeaderboardEnable = value, true);
        _remoteConfig.GetRemoteConfigBoolValueAsync(nameof(IsLuckySpinEnable), value => IsLuckySpinEnable = value, true);
        _remoteConfig.GetRemoteConfigBoolValueAsync(nameof(IsChestRoomEnable), value => IsChestRoomEnable = value, true);
        _remoteConfig.GetRemoteConfigBoolValueAsync(nameof(IsSuggestionEnable), value => IsSuggestionEnable = value, true);
        _remoteConfig.GetRemoteConfigBoolValueAsync(nameof(IsBuildingEnable), value => IsBuildingEnable = value, true);
        _remoteConfig.GetRemoteConfigBoolValueAsync(nameof(IsVFXEnable), value => IsVFXEnable = value, true);
        _remoteConfig.GetRemoteConfigBoolValueAsync(nameof(IsSFXEnable), value => IsSFXEnable = value, true);
    }
}
