namespace Fruitfall.Analytics.Events;

// Lower-case field names: they are the events' parameter names as the back ends receive them ("placememt" spelt as every
// report that reads it spells it).
#pragma warning disable IDE1006

/// <summary>A banner loaded.</summary>
public sealed class BannerLoad : IEvent
{
}

/// <summary>A banner failed to load.</summary>
public sealed class BannerLoadFail : IEvent
{
    public string errormsg = "";

    public BannerLoadFail(string errormsg)
    {
        this.errormsg = errormsg ?? "";
    }
}

/// <summary>An interstitial may be shown at a placement.</summary>
public sealed class InterstitialAdEligible : IEvent
{
    public string placememt = "";

    public InterstitialAdEligible(string placememt)
    {
        this.placememt = placememt ?? "";
    }
}

/// <summary>An interstitial was shown, at the player's level.</summary>
public sealed class InterstitialAdDisplayed : IEvent
{
    public string placememt = "";

    public int level;

    public InterstitialAdDisplayed(string placememt, int level)
    {
        this.placememt = placememt ?? "";
        this.level = level;
    }
}

/// <summary>An interstitial was closed.</summary>
public sealed class InterstitialAdClosed : IEvent
{
    public string placememt = "";

    public InterstitialAdClosed(string placememt)
    {
        this.placememt = placememt ?? "";
    }
}

/// <summary>An interstitial was clicked.</summary>
public sealed class InterstitialAdClicked : IEvent
{
    public string placememt = "";

    public InterstitialAdClicked(string placememt)
    {
        this.placememt = placememt ?? "";
    }
}

/// <summary>An interstitial loaded, after so many milliseconds.</summary>
public sealed class InterstitialAdDownloaded : IEvent
{
    public string placememt = "";

    public long loadingMilis;

    public InterstitialAdDownloaded(string placememt, long loadingMilis)
    {
        this.placememt = placememt ?? "";
        this.loadingMilis = loadingMilis;
    }
}

/// <summary>An interstitial failed to load.</summary>
public sealed class InterstitialAdLoadFailed : IEvent
{
    public string placememt = "";

    public string message = "";

    public long loadingMilis;

    public InterstitialAdLoadFailed(string placememt, string message, long loadingMilis)
    {
        this.placememt = placememt ?? "";
        this.message = message ?? "";
        this.loadingMilis = loadingMilis;
    }
}

/// <summary>An interstitial was asked to show.</summary>
public sealed class InterstitialAdCalled : IEvent
{
    public string placememt = "";

    public InterstitialAdCalled(string placememt)
    {
        this.placememt = placememt ?? "";
    }
}

/// <summary>A rewarded ad may be shown at a placement.</summary>
public sealed class RewardedAdEligible : IEvent
{
    public string placememt = "";

    public RewardedAdEligible(string placememt)
    {
        this.placememt = placememt ?? "";
    }
}

/// <summary>A rewarded ad was offered.</summary>
public sealed class RewardedAdOffer : IEvent
{
    public string placememt = "";

    public RewardedAdOffer(string placememt)
    {
        this.placememt = placememt ?? "";
    }
}

/// <summary>A rewarded ad loaded, after so many milliseconds.</summary>
public sealed class RewardedAdLoaded : IEvent
{
    public string placememt = "";

    public long loadingMilis;

    public RewardedAdLoaded(string placememt, long loadingMilis)
    {
        this.placememt = placememt ?? "";
        this.loadingMilis = loadingMilis;
    }
}

/// <summary>A rewarded ad was asked to show.</summary>
public sealed class RewardedAdCalled : IEvent
{
    public string placememt = "";

    public RewardedAdCalled(string placememt)
    {
        this.placememt = placememt ?? "";
    }
}

/// <summary>A rewarded ad was shown, at the player's level.</summary>
public sealed class RewardedAdDisplayed : IEvent
{
    public string placememt = "";

    public int level;

    public RewardedAdDisplayed(string placememt, int level)
    {
        this.placememt = placememt ?? "";
        this.level = level;
    }
}

/// <summary>A rewarded ad failed to load.</summary>
public sealed class RewardedAdLoadFailed : IEvent
{
    public string placememt = "";

    public long loadingMilis;

    public string msg = "";

    public RewardedAdLoadFailed(string placememt, long loadingMilis, string msg)
    {
        this.placememt = placememt ?? "";
        this.loadingMilis = loadingMilis;
        this.msg = msg ?? "";
    }
}

/// <summary>A rewarded ad failed to show.</summary>
public sealed class RewardedAdShowFail : IEvent
{
    public string placememt = "";

    public RewardedAdShowFail(string placememt)
    {
        this.placememt = placememt ?? "";
    }
}

/// <summary>A rewarded ad was watched to its reward.</summary>
public sealed class RewardedAdCompleted : IEvent
{
    public string placememt = "";

    public RewardedAdCompleted(string placememt)
    {
        this.placememt = placememt ?? "";
    }
}

/// <summary>A rewarded ad was closed before its reward.</summary>
public sealed class RewardedSkipped : IEvent
{
    public string placememt = "";

    public RewardedSkipped(string placememt)
    {
        this.placememt = placememt ?? "";
    }
}

/// <summary>A rewarded ad was clicked.</summary>
public sealed class RewardedAdLoadClicked : IEvent
{
    public string placememt = "";

    public RewardedAdLoadClicked(string placememt)
    {
        this.placememt = placememt ?? "";
    }
}
