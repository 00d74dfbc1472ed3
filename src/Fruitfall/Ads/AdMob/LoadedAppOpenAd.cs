using Fruitfall.Engine.Time;

namespace Fruitfall.Ads.AdMob;

/// <summary>The AdMob app-open ad held for showing; an ad loaded four hours ago or more is stale and not shown.</summary>
public sealed class LoadedAppOpenAd
{
    public static readonly TimeSpan Validity = TimeSpan.FromHours(4);

    private readonly IClock _clock;

    public LoadedAppOpenAd(IClock clock)
    {
        _clock = clock ?? throw new ArgumentNullException(nameof(clock));
    }

    public IAdMobAppOpenAd? AppOpenAd { get; private set; }

    public DateTime LoadedTime { get; private set; }

    public void Init(IAdMobAppOpenAd ad)
    {
        AppOpenAd = ad ?? throw new ArgumentNullException(nameof(ad));
        LoadedTime = _clock.UtcNow;
    }

    /// <summary>An ad is held and was loaded less than four hours ago by the UTC clock.</summary>
    public bool IsAoaAdAvailable => AppOpenAd != null && _clock.UtcNow - LoadedTime < Validity;

    /// <summary>Shows the held ad and lets go of it.</summary>
    public void Show()
    {
        var ad = AppOpenAd ?? throw new InvalidOperationException("No app-open ad is held: ask IsAoaAdAvailable before showing one.");
        AppOpenAd = null;
        ad.Show();
    }
}
