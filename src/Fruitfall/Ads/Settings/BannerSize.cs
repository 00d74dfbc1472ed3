/*
 * Compares banner sizes by value, so two separately built objects with the same width and height
 * are equal; both operators and the object overload end in the typed Equals.
 */
namespace Fruitfall.Ads.Settings;

/// <summary>A banner's size in points; adapters keep it beside each banner to notice a change.</summary>
public sealed class BannerSize : IEquatable<BannerSize>
{
    public BannerSize(int width, int height)
    {
        this.width = width;
        this.height = height;
    }

#pragma warning disable IDE1006 // The names are those of the stored settings.
    public int width { get; }

    public int height { get; }
#pragma warning restore IDE1006

    /// <summary>
    /// The null test comes first, so null == null is true and no call is made on a null left side.
    /// </summary>
    public static bool operator ==(BannerSize? left, BannerSize? right) => left is null ? right is null : left.Equals(right);

    public static bool operator !=(BannerSize? left, BannerSize? right) => !(left == right);

    public bool Equals(BannerSize? other) => other is not null && width == other.width && height == other.height;

    public override bool Equals(object? obj) => obj is BannerSize other && Equals(other);

    /// <summary>
    /// Equal sizes share a width and therefore a hash. 320x50 and 320x90 also share one, and Equals
    /// then tells them apart.
    /// </summary>
    public override int GetHashCode() => width;
}
