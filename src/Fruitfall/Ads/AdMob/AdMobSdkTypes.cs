namespace Fruitfall.Ads.AdMob;

/// <summary>Why the Google Mobile Ads SDK could not load or show an ad.</summary>
public sealed record AdMobError(int Code, string Message)
{
    public string GetMessage() => Message;
}

/// <summary>What an impression paid: <see cref="Value"/> in millionths of the currency unit.</summary>
public sealed record AdMobAdValue(long Value, string CurrencyCode);

/// <summary>The reward the player earned from a rewarded ad.</summary>
public sealed record AdMobReward(string Type, double Amount);

/// <summary>An ad's size in density-independent points.</summary>
public sealed record AdMobAdSize(int Width, int Height)
{
    /// <summary>The standard banner, 320 by 50.</summary>
    public static readonly AdMobAdSize Banner = new(320, 50);

    public static readonly AdMobAdSize MediumRectangle = new(300, 250);
}

/// <summary>One ad request: its extra parameters, such as a collapsible banner's.</summary>
public sealed class AdMobRequest
{
    public Dictionary<string, string> Extras { get; } = new(StringComparer.Ordinal);

    public AdMobRequest AddExtra(string key, string value)
    {
        Extras[key] = value;
        return this;
    }
}
