using System.ComponentModel;
using System.Globalization;
using Fruitfall.Analytics.Session;
using Fruitfall.Engine.Hosting;
using Fruitfall.Framework.Extension;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;

namespace Fruitfall.Analytics;

/// <summary>
/// The analytics pipeline: every tracked event goes, with the user properties changed since the previous one, in
/// one <see cref="EventTrackedSignal"/> to the back ends. Events are held, in order, until the pipeline has started
/// and the back ends listen: the start releases them on the next frame, after the whole project scope (the trackers
/// among it) has been initialised, so nothing tracked early is lost.
/// </summary>
public sealed class AnalyticServices : IAnalyticServices
{
    private readonly DeviceInfo _deviceInfo;
    private readonly SignalBus _signalBus;
    private readonly GameHost _host;
    private readonly ILogService _log;
    private readonly EventTrackedSignal _delivery = new();
    private readonly Queue<IEvent> _held = new();
    private bool _isStarted;
    private bool _isReleased;
    private bool _isDelivering;

    public AnalyticServices(DeviceInfo deviceInfo, SignalBus signalBus, GameHost host, ILogService log)
    {
        _deviceInfo = deviceInfo ?? throw new ArgumentNullException(nameof(deviceInfo));
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        _host = host ?? throw new ArgumentNullException(nameof(host));
        _log = log ?? throw new ArgumentNullException(nameof(log));
        UserProperties = new UserProperties(text => _host.Log.Error(text));
    }

    public UserProperties UserProperties { get; }

    /// <summary>True once held events are delivered as they come.</summary>
    public bool IsReleased => _isReleased;

    public void Start()
    {
        if (_isStarted) return;
        _isStarted = true;
        Track(new GameLaunched { InstallId = _deviceInfo.InstallId, FirstLaunch = _deviceInfo.IsFirstLaunch });
        // The desktop's own platform, not a phone's: reports say which system the game ran on.
        _deviceInfo.Platform ??= "Desktop";
        SetUpUserProperties();
        UserProperties.PropertyChanged += OnPropertyChanged;
        ReleaseNextFrame();
    }

    public void Track(IEvent trackedEvent)
    {
        ArgumentNullException.ThrowIfNull(trackedEvent);
        // Events come from other threads too (an ad load that ends on a worker): the queue and the back ends belong
        // to the main thread, which takes such an event on its next frame.
        var context = _host.Tasks.Context;
        if (!context.IsMainThread)
        {
            context.Post(static state =>
            {
                var (pipeline, posted) = ((AnalyticServices, IEvent))state!;
                pipeline.Track(posted);
            }, (this, trackedEvent));
            return;
        }
        _held.Enqueue(trackedEvent);
        if (_isReleased) DeliverHeld();
    }

    // Posted to the main thread, whatever thread or context the start came from: it runs on the next frame.
    private void ReleaseNextFrame() => _host.Tasks.Context.Post(static state =>
    {
        var pipeline = (AnalyticServices)state!;
        pipeline._isReleased = true;
        pipeline.DeliverHeld();
    }, this);

    private void DeliverHeld()
    {
        // An event tracked by a back end while it handles another one waits for its turn.
        if (_isDelivering) return;
        _isDelivering = true;
        try
        {
            while (_held.TryDequeue(out var next)) Deliver(next);
        }
        finally
        {
            _isDelivering = false;
        }
    }

    private void Deliver(IEvent trackedEvent)
    {
        _delivery.TrackedEvent = trackedEvent;
        _delivery.ChangedProps = UserProperties.ChangedProps.Count > 0 ? new Dictionary<string, object?>(UserProperties.ChangedProps, StringComparer.Ordinal) : null;
        UserProperties.ChangedProps.Clear();
        try
        {
            _signalBus.Fire(_delivery);
        }
        catch (Exception e)
        {
            // Analytics never breaks its caller's work: a failing back end loses this event only.
            _log.Error("[Analytics] Delivering " + trackedEvent.GetType().Name + " failed: " + e.GetType().Name + ": " + e.Message);
        }
    }

    private void SetUpUserProperties()
    {
        var properties = UserProperties;
        properties.DeviceLanguage = _deviceInfo.Language;
        properties.DeviceLocale = _deviceInfo.LanguageName;
        properties.DeviceCountry = _deviceInfo.Country;
        properties.DeviceModel = _deviceInfo.Model;
        properties.DeviceMake = _deviceInfo.Make;
        properties.DeviceFamily = _deviceInfo.Family;
        properties.DeviceVendorId = _deviceInfo.AndroidId;
        properties.DeviceAdvertisingId = _deviceInfo.Gaid;
        properties.PlatformName = _deviceInfo.Platform;
        properties.PlatformVersion = _deviceInfo.OSVersion;
        properties.GameVersionName = _deviceInfo.GameVersion;
        properties.GameVersionCode = _deviceInfo.GameBuildNumber;
        properties.GameBundleId = _deviceInfo.BundleId;
        properties.GameIsTestflight = _deviceInfo.IsTestflightBuild;
        properties.GameInstallMode = InstallMode;
        properties.InstallId = _deviceInfo.InstallId;
        if (_deviceInfo.InstallDate is not { } installDate) return;
        properties.InstallDate = installDate.ToString("yyyyMMdd", CultureInfo.InvariantCulture);
        properties.InstallTimestamp = (installDate - TimeUtils.EpochTime).TotalMilliseconds;
        properties.InstallAge = (int)(_host.Clock.UtcNow - installDate).TotalDays;
    }

    // How the game was installed, as the engine names it, lower-cased.
    private static string InstallMode =>
#if DEBUG
        "developerbuild";
#else
        "unknown";
#endif

    private void OnPropertyChanged(object? sender, PropertyChangedEventArgs e)
    {
        if (e.PropertyName == "UserId") _signalBus.Fire(new SetUserIdSignal(UserProperties.UserId));
    }
}
