namespace Fruitfall.Ads.GameGate;

/// <summary>What the popup before an interstitial needs: the placement, and whom to tell how the interstitial went.</summary>
public sealed class BeforeInterModel
{
    public string Placement = "";

    public Action<bool>? OnCompleted;
}
