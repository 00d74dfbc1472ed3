namespace Fruitfall.Ads.GameGate;

/// <summary>Opens the popup the game shows before an interstitial; the popup then asks the facade for the ad and answers the model's callback.</summary>
public interface IBeforeInterstitialPopup
{
    /// <summary>Starts the opening and returns at once.</summary>
    void Open(BeforeInterModel model);
}
