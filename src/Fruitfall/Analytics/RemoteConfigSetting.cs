using System.Runtime.Serialization;
using Fruitfall.Framework.Logging;
using Newtonsoft.Json;

namespace Fruitfall.Analytics;

/// <summary>
/// The packaged declaration of every remote key with its remote name and default: the ad keys, the template's
/// other keys and the game's own. Every key read through <see cref="RemoteConfigHelpers"/> is declared here.
/// </summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class RemoteConfigSetting
{
    public const string ResourcePath = "GameConfigs/RemoteConfigSetting";
    public const string FireBaseRemoteConfigSymbol = "FIREBASE_REMOTE_CONFIG";
    public const string ByteBrewRemoteConfigSymbol = "BYTEBREW_REMOTE_CONFIG";
    public const string ByteBrewSymbol = "BYTEBREW";

    /// <summary>The ad keys every build has, with their defaults, added after those the asset declares itself.</summary>
    public static IReadOnlyList<(string Key, string Default)> AdKeyDefaults { get; } =
    [
        ("enable_banner_ad", "true"),
        ("enable_interstitial_ad", "true"),
        ("enable_mrec_ad", "true"),
        ("enable_aoa_ad", "true"),
        ("enable_rewarded_ad", "true"),
        ("enable_rewarded_interstitial_ad", "true"),
        ("enable_native_ad", "true"),
        ("enable_collapsible_banner", "false"),
        ("interval_load_ads", "5"),
        ("enable_ads", "true"),
        ("aoa_loading_threshold", "5"),
        ("min_pause_second_to_show_aoa_ad", "0"),
        ("aoa_start_session", "2"),
        ("use_aoa_admob", "true"),
        ("interstitial_ad_interval", "15"),
        ("interstitial_ad_start_level", "1"),
        ("interstitial_ad_active_placements", ""),
        ("delay_first_inters_ad_interval", "0"),
        ("delay_first_inters_new_session", "0"),
        ("reset_inter_ad_interval_after_reward_ad", "true"),
        // Spelled so on the remote side.
        ("Rewared_ad_free_placements", ""),
        ("colapsible_banner_ad_interval", "0"),
        ("collapsible_banner_expand_on_refresh_interval", "0"),
        ("enable_collapsible_banner_fallback", "false"),
        ("collapsible_banner_auto_refresh_enabled", "true"),
        ("collapsible_banner_expand_on_refresh_enabled", "false"),
    ];

    [JsonProperty("RemoteConfigProviderType")]
    public RemoteConfigProviderType RemoteConfigProviderType;

    [JsonProperty("mAdsRemoteConfigs")]
    private List<RemoteConfig> mAdsRemoteConfigs = new();

    [JsonProperty("mMiscRemoteConfigs")]
    private List<RemoteConfig> mMiscRemoteConfigs = new();

    [JsonProperty("mGameRemoteConfigs")]
    private List<RemoteConfig> mGameRemoteConfigs = new();

    public IReadOnlyList<RemoteConfig> AdsRemoteConfigs => mAdsRemoteConfigs;

    public IReadOnlyList<RemoteConfig> MiscRemoteConfigs => mMiscRemoteConfigs;

    public IReadOnlyList<RemoteConfig> GameRemoteConfigs => mGameRemoteConfigs;

    /// <summary>The first entry of the key in the ads, then the misc, then the game list; null (with an error line) when none.</summary>
    public RemoteConfig? GetRemoteConfig(string key)
    {
        var found = Find(mAdsRemoteConfigs, key) ?? Find(mMiscRemoteConfigs, key) ?? Find(mGameRemoteConfigs, key);
        if (found == null) LogService.Current.Error("RemoteConfigSetting.GetRemoteConfig: Cannot find remote config with key: " + key);
        return found;
    }

    /// <summary>Appends an ad key named as on the remote side unless the ads list already declares it.</summary>
    public bool TryAddAddsConfig(string key, string value)
    {
        if (Find(mAdsRemoteConfigs, key) != null) return false;
        mAdsRemoteConfigs.Add(new RemoteConfig(key, key, value));
        return true;
    }

    /// <summary>Adds the ad keys that every build has; those the asset declares keep their own defaults.</summary>
    public void AddAdKeys()
    {
        foreach (var (key, value) in AdKeyDefaults) TryAddAddsConfig(key, value);
    }

    [OnDeserialized]
    private void OnLoaded(StreamingContext context)
    {
        // A list the file leaves out, or writes as null, is an empty list.
        mAdsRemoteConfigs ??= new List<RemoteConfig>();
        mMiscRemoteConfigs ??= new List<RemoteConfig>();
        mGameRemoteConfigs ??= new List<RemoteConfig>();
        mAdsRemoteConfigs.RemoveAll(static entry => entry == null);
        mMiscRemoteConfigs.RemoveAll(static entry => entry == null);
        mGameRemoteConfigs.RemoveAll(static entry => entry == null);
        AddAdKeys();
    }

    private static RemoteConfig? Find(List<RemoteConfig> list, string key)
    {
        foreach (var entry in list)
            if (string.Equals(entry.key, key, StringComparison.Ordinal)) return entry;
        return null;
    }
}
