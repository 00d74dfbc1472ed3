using Newtonsoft.Json;

namespace Fruitfall.Ads.Settings;

/// <summary>One id per platform; the game runs as the Android build, so <see cref="Id"/> is the Android id.</summary>
[JsonObject(MemberSerialization.OptIn)]
public class CrossPlatformId : IEquatable<CrossPlatformId>
{
    [JsonProperty("mIosId")]
    protected string? mIosId;

    [JsonProperty("mAndroidId")]
    protected string? mAndroidId;

    public CrossPlatformId()
    {
    }

    public CrossPlatformId(string? iosId, string? androidId)
    {
        mIosId = iosId;
        mAndroidId = androidId;
    }

    public virtual string? IosId => mIosId;

    public virtual string? AndroidId => mAndroidId;

    /// <summary>The id of the running platform.</summary>
    public string? Id => AndroidId;

    public bool Equals(CrossPlatformId? other) => other is not null && string.Equals(Id, other.Id, StringComparison.Ordinal);

    public override bool Equals(object? obj) => obj is CrossPlatformId other && Equals(other);

    public override int GetHashCode() => Id == null ? 0 : StringComparer.Ordinal.GetHashCode(Id);

    // Ids are account settings: they never appear in a log line through a stray ToString.
    public override string ToString() => GetType().Name;
}
