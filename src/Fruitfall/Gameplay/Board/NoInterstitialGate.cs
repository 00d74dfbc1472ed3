namespace Fruitfall.Gameplay.Board;

/// <summary>The gate of a board without the game's advertising: it shows nothing and counts the drops it was told of.</summary>
public sealed class NoInterstitialGate : IInterstitialGate
{
    public int Drops { get; private set; }

    public void OnItemDropped() => Drops++;
}
