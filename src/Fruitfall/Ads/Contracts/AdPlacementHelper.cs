using Fruitfall.Ads.Settings;

namespace Fruitfall.Ads.Contracts;

/// <summary>Turns a placement into a network's ad unit id.</summary>
public static class AdPlacementHelper
{
    /// <summary>
    /// The default placement ("") takes <paramref name="defaultId"/>; a named placement takes only its own entry in
    /// <paramref name="customIds"/> and never falls back to the default, so a placement the settings do not map is
    /// never served. True exactly when an id was found.
    /// </summary>
    public static bool TryGetPlacementId(string? place, AdId? defaultId, IReadOnlyDictionary<AdPlacement, AdId>? customIds, out string? id)
    {
        var placement = AdPlacement.PlacementWithName(place);
        id = ReferenceEquals(placement, AdPlacement.Default) ? defaultId?.Id : FindIdForPlacement(customIds, placement);
        return !string.IsNullOrEmpty(id);
    }

    /// <summary>The placement's id on the running platform, or "" when the dictionary has no usable entry for it.</summary>
    public static string FindIdForPlacement(IReadOnlyDictionary<AdPlacement, AdId>? ids, AdPlacement placement)
    {
        if (ids == null || !ids.TryGetValue(placement, out var adId) || adId == null) return "";
        return string.IsNullOrEmpty(adId.Id) ? "" : adId.Id;
    }
}
