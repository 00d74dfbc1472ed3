using Newtonsoft.Json;

namespace Fruitfall.Ads.Settings;

/// <summary>
/// A placement's own interstitial interval in seconds per platform: 0 or more replaces the remote interval for the
/// placement, a negative value keeps the remote one.
/// </summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class CustomCappingTime
{
    [JsonProperty("IosCapping")]
    public int IosCapping { get; set; }

    [JsonProperty("AndroidCapping")]
    public int AndroidCapping { get; set; }

    public int GetCappingTime() => AndroidCapping;
}
