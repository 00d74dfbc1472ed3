using Fruitfall.Ads.Settings;

namespace Fruitfall.Ads.AdMob;

/// <summary>
/// The check of the AdMob ad unit settings: a named interstitial or rewarded placement whose ad unit is the
/// default one, or that shares its ad unit with an earlier placement, is switched off, with an error for each.
/// The game starts either way; the placement just never shows an AdMob ad.
/// </summary>
public sealed class AdMobPlacementCheck
{
    private readonly HashSet<string> _disabledInterstitials = new(StringComparer.Ordinal);
    private readonly HashSet<string> _disabledRewarded = new(StringComparer.Ordinal);
    private readonly List<string> _errors = new();

    private AdMobPlacementCheck()
    {
    }

    public IReadOnlySet<string> DisabledInterstitials => _disabledInterstitials;

    public IReadOnlySet<string> DisabledRewarded => _disabledRewarded;

    /// <summary>What was found, one line per switched-off placement; the lines name placements, never ad unit ids.</summary>
    public IReadOnlyList<string> Errors => _errors;

    public static AdMobPlacementCheck Of(AdMobSettings? settings)
    {
        var check = new AdMobPlacementCheck();
        if (settings == null) return check;
        check.Run(settings.DefaultInterstitialAdId, settings.CustomInterstitialAdIds, check._disabledInterstitials,
            "The default interstitial id is duplicated with custom interstitial Id", "There is duplicated interstitial admob ads service");
        check.Run(settings.DefaultRewardedAdId, settings.CustomRewardedAdIds, check._disabledRewarded,
            "The default rewarded id is duplicated with custom rewarded Id", "There is duplicated Rewarded video admob ads service");
        return check;
    }

    private void Run(AdId? defaultId, IReadOnlyDictionary<AdPlacement, AdId>? customIds, HashSet<string> disabled, string defaultText, string duplicateText)
    {
        if (customIds == null) return;
        var firstByUnit = new Dictionary<string, string>(StringComparer.Ordinal);
        var defaultUnit = defaultId?.Id ?? "";
        foreach (var (placement, adId) in customIds)
        {
            var unit = adId?.Id ?? "";
            if (unit.Length == 0 || placement == null) continue;
            if (unit == defaultUnit)
            {
                disabled.Add(placement.Name);
                _errors.Add(defaultText + ": the placement " + placement.Name + " is switched off.");
                continue;
            }
            if (firstByUnit.TryGetValue(unit, out var first))
            {
                disabled.Add(placement.Name);
                _errors.Add(duplicateText + ": " + placement.Name + " has the ad unit of " + first + " and is switched off.");
                continue;
            }
            firstByUnit[unit] = placement.Name;
        }
    }
}
