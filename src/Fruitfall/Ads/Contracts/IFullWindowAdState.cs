namespace Fruitfall.Ads.Contracts;

/// <summary>
/// Whether an ad network's full-window content (an ad, or its consent form) covers the game. Meanwhile game time
/// stands still and input goes to that content alone.
/// </summary>
public interface IFullWindowAdState
{
    bool IsFullWindowAdShowing { get; }
}
