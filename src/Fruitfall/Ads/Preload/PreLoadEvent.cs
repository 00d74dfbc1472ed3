using Fruitfall.Analytics;

namespace Fruitfall.Ads.Preload;

/// <summary>How long an ad took to become ready: which network's, for which placement, in milliseconds.</summary>
public abstract class PreLoadEvent : IEvent
{
    public string Mediation;

    public string Placement;

    public long TimeMilis;

    protected PreLoadEvent(string placement, long timeMilis, string mediation)
    {
        Placement = placement;
        TimeMilis = timeMilis;
        Mediation = mediation;
    }
}

/// <summary>An interstitial became ready.</summary>
public sealed class PreLoadInter(string placement, long timeMilis, string mediation) : PreLoadEvent(placement, timeMilis, mediation);

/// <summary>A rewarded ad became ready.</summary>
public sealed class PreLoadReward(string placement, long timeMilis, string mediation) : PreLoadEvent(placement, timeMilis, mediation);

/// <summary>An app-open network has an ad again.</summary>
public sealed class PreLoadAOA(string placement, long timeMilis, string mediation) : PreLoadEvent(placement, timeMilis, mediation);
