using Fruitfall.Engine.Device;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.PlayerData.Signals;

namespace Fruitfall.PlayerData.Device;

/// <summary>
/// Turns the links that open the game (the start-up one and any that arrive later) into
/// <see cref="OnDeepLinkActiveSignal"/>. A link comes from outside and its query may carry tokens or personal data,
/// so the log shows it without its query, fragment and user information, its control characters escaped; the signal
/// carries it whole.
/// </summary>
public sealed class DeepLinkService : IInitializable, IDisposable
{
    private readonly SignalBus _signalBus;
    private readonly DeepLinks _deepLinks;
    private readonly Action<string> _onDeepLinkActivated;
    private readonly ILogService _logService;

    public DeepLinkService(SignalBus signalBus, DeviceServices device, ILogService logService)
    {
        _logService = logService ?? throw new ArgumentNullException(nameof(logService));
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        ArgumentNullException.ThrowIfNull(device);
        _deepLinks = device.DeepLinks;
        _onDeepLinkActivated = OnDeepLinkActivated;
    }

    public void Initialize()
    {
        _deepLinks.Activated += _onDeepLinkActivated;
        if (!string.IsNullOrEmpty(_deepLinks.LaunchUrl)) OnDeepLinkActivated(_deepLinks.LaunchUrl);
    }

    public void Dispose() => _deepLinks.Activated -= _onDeepLinkActivated;

    private void OnDeepLinkActivated(string url)
    {
        _signalBus.Fire(new OnDeepLinkActiveSignal(url));
        _logService.Log("vantlog OnDeepLinkActivated: " + DeepLinks.ForLog(url));
    }
}
