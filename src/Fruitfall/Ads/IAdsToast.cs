namespace Fruitfall.Ads;

/// <summary>Shows the player a short message at the centre of the screen, as the facade does when no rewarded ad is there.</summary>
public interface IAdsToast
{
    void ShowToast(string message);
}
