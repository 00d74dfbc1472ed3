namespace Fruitfall.Gameplay.Board;

/// <summary>
/// Where the run says that an item was dropped: the game's interstitial gate, which decides whether an interstitial
/// follows. The run goes on either way.
/// </summary>
public interface IInterstitialGate
{
    void OnItemDropped();
}
