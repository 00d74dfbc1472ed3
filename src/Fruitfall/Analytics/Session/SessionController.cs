using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Scenes;
using Fruitfall.Framework.Extension;

namespace Fruitfall.Analytics.Session;

/// <summary>
/// Reports sessions: a session start when the game starts and again after more than 10 minutes away, a heartbeat
/// every 30 s of real time in a session, and each loss and return of the focus. A new session's heartbeat replaces
/// the old one's, so there is one heartbeat every 30 s whatever the number of sessions.
/// </summary>
public sealed class SessionController : Component
{
    public const double HeartbeatSeconds = 30;

    /// <summary>Time away, in milliseconds, after which a return starts a new session.</summary>
    public const double NewSessionAfterMilliseconds = 600_000;

    private IAnalyticServices? _analyticServices;
    private DeviceInfo? _deviceInfo;
    private ApplicationLifecycle? _lifecycle;
    private double _focusOutTime = double.NaN;
    private double _nextHeartbeat = double.PositiveInfinity;
    private bool _isStarted;

    /// <summary>The current session's id: 32 hexadecimal digits.</summary>
    public string SessionId { get; private set; } = "";

    /// <summary>Hands the component the pipeline and the install identity (done once the project scope is built).</summary>
    public void Construct(IAnalyticServices analyticServices, DeviceInfo deviceInfo)
    {
        _analyticServices = analyticServices ?? throw new ArgumentNullException(nameof(analyticServices));
        _deviceInfo = deviceInfo ?? throw new ArgumentNullException(nameof(deviceInfo));
    }

    protected override void Awake()
    {
        _lifecycle = Host.Application;
        _lifecycle.FocusChanged += OnApplicationFocus;
    }

    protected override void Start() => StartSessionOnce();

    protected override void Update()
    {
        if (!_isStarted) StartSessionOnce();
        if (_analyticServices == null || Host.Time.RealtimeSinceStartup < _nextHeartbeat) return;
        _nextHeartbeat += HeartbeatSeconds;
        // A long stall (a frame that took minutes) gives one heartbeat, not a burst of them.
        if (_nextHeartbeat <= Host.Time.RealtimeSinceStartup) _nextHeartbeat = Host.Time.RealtimeSinceStartup + HeartbeatSeconds;
        _analyticServices.Track(new Heartbeat());
    }

    protected override void OnDestroy()
    {
        if (_lifecycle == null) return;
        _lifecycle.FocusChanged -= OnApplicationFocus;
        _lifecycle = null;
    }

    private void StartSessionOnce()
    {
        if (_isStarted || _analyticServices == null) return;
        _isStarted = true;
        StartSession();
    }

    private void StartSession()
    {
        SessionId = Guid.NewGuid().ToString("N");
        _analyticServices!.Track(new SessionStarted { InstallId = _deviceInfo!.InstallId, FirstLaunch = _deviceInfo.IsFirstLaunch });
        _nextHeartbeat = Host.Time.RealtimeSinceStartup + HeartbeatSeconds;
    }

    private void OnApplicationFocus(bool hasFocus)
    {
        if (_analyticServices == null) return;
        var now = TimeUtils.LocalMilliSeconds(Host.Clock);
        if (!hasFocus)
        {
            _focusOutTime = now;
            _analyticServices.Track(new FocusOut());
            return;
        }
        if (double.IsNaN(_focusOutTime)) return;
        var away = now - _focusOutTime;
        _focusOutTime = double.NaN;
        // A clock set back while away is a new session too: the time away is unknown.
        if (away > NewSessionAfterMilliseconds || away < 0)
        {
            if (_isStarted) StartSession();
            else StartSessionOnce();
            return;
        }
        _analyticServices.Track(new FocusIn());
    }
}
