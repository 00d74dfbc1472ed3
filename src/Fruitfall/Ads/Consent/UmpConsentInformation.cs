using Fruitfall.Ads.AdMob;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Logging;

namespace Fruitfall.Ads.Consent;

/// <summary>
/// Runs the consent flow once at start: brings the consent information up to date and, when the player still has to
/// answer, shows the consent form. The outcome is only logged; ads are asked for whatever it is, and the form's
/// answer is kept by the consent platform, so it is not asked again on later starts.
/// </summary>
public class UmpConsentInformation : IInitializable
{
    private readonly ILogService _logService;
    private readonly IUserMessagingPlatform _platform;
    private bool _isStarted;

    public UmpConsentInformation(ILogService logService, IUserMessagingPlatform platform)
    {
        _logService = logService ?? throw new ArgumentNullException(nameof(logService));
        _platform = platform ?? throw new ArgumentNullException(nameof(platform));
    }

    /// <summary>True once the flow has ended, with an error or not.</summary>
    public bool IsDone { get; private set; }

    public void Initialize()
    {
        if (_isStarted) return;
        _isStarted = true;
        Request();
    }

    public virtual void Request()
    {
        _platform.Update(new ConsentRequestParameters(TagForUnderAgeOfConsent: false), updateError =>
        {
            if (updateError != null)
            {
                _logService.Error("vantlog: OnConsentInfoUpdated Error " + updateError.Message);
                IsDone = true;
                return;
            }
            _platform.LoadAndShowConsentFormIfRequired(formError =>
            {
                if (formError != null) _logService.Error("vantlog: ConsentForm.LoadAndShowConsentFormIfRequired Error " + formError.Message);
                else _logService.Log("vantlog: ConsentForm.LoadAndShowConsentFormIfRequired Success");
                IsDone = true;
            });
        });
    }
}
