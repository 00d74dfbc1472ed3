using Fruitfall.Ads.Settings;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Tasks;
using Fruitfall.Framework.DI;

namespace Fruitfall.Ads.Consent;

/// <summary>
/// Asks for the app-tracking authorisation shortly after start when the advertising settings want it. The desktop
/// has no such prompt: the request is answered at once and asks nothing.
/// </summary>
public class AppTrackingServices : IInitializable
{
    private readonly ThirdPartiesConfig _thirdPartiesConfig;
    private readonly GameHost _host;
    private bool _isStarted;

    public AppTrackingServices(ThirdPartiesConfig thirdPartiesConfig, GameHost host)
    {
        _thirdPartiesConfig = thirdPartiesConfig ?? throw new ArgumentNullException(nameof(thirdPartiesConfig));
        _host = host ?? throw new ArgumentNullException(nameof(host));
    }

    /// <summary>Milliseconds of game time after start before the request.</summary>
    public virtual int DelayRequestTrackingMillisecond => 100;

    /// <summary>True once the request was made and answered.</summary>
    public bool IsTrackingRequested { get; private set; }

    public void Initialize()
    {
        if (_isStarted) return;
        _isStarted = true;
        Request().Forget();
    }

    /// <summary>The platform's tracking request; answered at once here.</summary>
    public static Task RequestTracking() => Task.CompletedTask;

    private async Task Request()
    {
        await _host.Tasks.Delay(DelayRequestTrackingMillisecond / 1000f);
        if (!_thirdPartiesConfig.AdSettings.autoRequestATT) return;
        await RequestTracking();
        IsTrackingRequested = true;
    }
}
