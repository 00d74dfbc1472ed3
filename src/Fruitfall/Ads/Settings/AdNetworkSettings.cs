using Newtonsoft.Json;

namespace Fruitfall.Ads.Settings;

/// <summary>One ad network's settings block: the ad unit ids of its named placements per ad kind.</summary>
[JsonObject(MemberSerialization.OptIn)]
public abstract class AdNetworkSettings
{
    public virtual Dictionary_AdPlacement_AdId CustomBannerAdIds => new();

    public virtual Dictionary_AdPlacement_AdId CustomInterstitialAdIds => new();

    public virtual Dictionary_AdPlacement_AdId CustomRewardedAdIds => new();

    // Every value of a block is an account setting: nothing of it reaches a log through ToString.
    public override string ToString() => GetType().Name;
}
