using Fruitfall.Framework.Logging;

namespace Fruitfall.Ads;

/// <summary>Writes the message to the log; it stands in until the game has its toast.</summary>
public sealed class LoggedAdsToast : IAdsToast
{
    private readonly ILogService _logService;

    public LoggedAdsToast(ILogService logService)
    {
        _logService = logService ?? throw new ArgumentNullException(nameof(logService));
    }

    public void ShowToast(string message) => _logService.Warning("[Toast] " + message);
}
