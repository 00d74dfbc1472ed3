namespace Fruitfall.Gameplay.Board;

/// <summary>
/// Where the run asks for an interstitial after a drop: the game's interstitial gate, which decides whether one is
/// shown. The run goes on either way.
/// </summary>
public interface IInterstitialGate
{
    void ShowInterstitialAds(string placement, Action<bool>? onCompleted = null);
}
