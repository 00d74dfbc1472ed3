using Fruitfall.Ads;
using Fruitfall.Framework.Logging;

namespace Fruitfall.PlayerData.Toast;

/// <summary>The ad facade's message, shown as a toast at the centre; it is also logged, as a missing ad is worth a look.</summary>
public sealed class AdsToast : IAdsToast
{
    private readonly ToastController _toast;
    private readonly ILogService _logService;

    public AdsToast(ToastController toast, ILogService logService)
    {
        _toast = toast ?? throw new ArgumentNullException(nameof(toast));
        _logService = logService ?? throw new ArgumentNullException(nameof(logService));
    }

    public void ShowToast(string message)
    {
        _logService.Warning("[Toast] " + message);
        _toast.ShowToast(message, 0f, 0f, ToastPosition.Center);
    }
}
