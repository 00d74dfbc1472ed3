using Fruitfall.Ads.Simulated;

namespace Fruitfall.Ads.AdMob;

/// <summary>
/// The consent side of the simulated ad network: the information is up to date on the next frame (or fails with
/// the configured message), and the form shows only while the settings ask for one and the player has not answered.
/// </summary>
public sealed class SimulatedUserMessagingPlatform : IUserMessagingPlatform
{
    private const int UpdateErrorCode = 1;
    private const int FormErrorCode = 5;

    private readonly SimulatedAdNetwork _network;

    public SimulatedUserMessagingPlatform(SimulatedAdNetwork network)
    {
        _network = network ?? throw new ArgumentNullException(nameof(network));
    }

    public ConsentRequestParameters? LastRequest { get; private set; }

    public void Update(ConsentRequestParameters request, Action<FormError?> onConsentInfoUpdated)
    {
        ArgumentNullException.ThrowIfNull(onConsentInfoUpdated);
        LastRequest = request ?? throw new ArgumentNullException(nameof(request));
        _network.UpdateConsentInfo(error => onConsentInfoUpdated(error == null ? null : new FormError(UpdateErrorCode, error)));
    }

    public void LoadAndShowConsentFormIfRequired(Action<FormError?> onFormDismissed)
    {
        ArgumentNullException.ThrowIfNull(onFormDismissed);
        _network.ShowConsentFormIfRequired(error => onFormDismissed(error == null ? null : new FormError(FormErrorCode, error)));
    }
}
