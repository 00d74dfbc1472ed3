namespace Fruitfall.Ads.AdMob;

/// <summary>What the game passes when it asks for the consent information.</summary>
public sealed record ConsentRequestParameters(bool TagForUnderAgeOfConsent);

/// <summary>Why the consent information or its form failed.</summary>
public sealed record FormError(int ErrorCode, string Message);

/// <summary>The User Messaging Platform of the Google Mobile Ads SDK: the consent information and its form.</summary>
public interface IUserMessagingPlatform
{
    /// <summary>Brings the consent information up to date; the callback gets an error, or null.</summary>
    void Update(ConsentRequestParameters request, Action<FormError?> onConsentInfoUpdated);

    /// <summary>Loads and shows the consent form when the player has to answer it; the callback runs once it is dismissed or was not needed.</summary>
    void LoadAndShowConsentFormIfRequired(Action<FormError?> onFormDismissed);
}
