namespace Fruitfall.Gameplay.Keys;

/// <summary>Placement names of the game's interstitials, as the ad and analytics services know them.</summary>
public static class InterstitialAdsPlacement
{
    /// <summary>Closing the new-level popup and the new-level reward popup.</summary>
    public const string BtnNoThank = "BtnNoThank";

    /// <summary>Closing the new-item popup. The member name keeps its historic spelling; the placement does not.</summary>
    public static readonly string ReachNewIem = "ReachNewItem";

    /// <summary>Replay on the lose screen.</summary>
    public static readonly string BtnReplay = "BtnReplay";

    /// <summary>Every showing of the home screen.</summary>
    public static readonly string BtnBackToHome = "BtnBackToHome";

    /// <summary>A drop in the highest-score mode.</summary>
    public static readonly string DropItem = "DropItem";
}
