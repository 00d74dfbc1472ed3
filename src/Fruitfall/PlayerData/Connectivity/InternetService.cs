using Fruitfall.Engine.Device;
using Fruitfall.Engine.Hosting;
using Fruitfall.Framework.DI;

namespace Fruitfall.PlayerData.Connectivity;

/// <summary>
/// Polls the device's reachability every 2 seconds of unscaled time for the life of the application and keeps the
/// last answer. Unscaled, because the game's time scale is 0 outside a run and the answer must still move. The
/// system's own check runs on a worker thread (it reads the interface tables, which takes a frame's budget); a poll
/// takes its latest answer and starts the next one, so a real change shows within two polls.
/// </summary>
public sealed class InternetService : IInternetService, IInitializable, ITickable, IDisposable
{
    public const float PollIntervalSeconds = 2f;

    private readonly Reachability _reachability;
    private readonly GameHost _host;
    private bool _isInternetAvailable = true;
    private bool _isPolling;
    private bool _isStopped;
    private float _untilNextPoll;

    public InternetService(DeviceServices device, GameHost host)
    {
        ArgumentNullException.ThrowIfNull(device);
        _reachability = device.Reachability;
        _host = host ?? throw new ArgumentNullException(nameof(host));
    }

    public bool IsInternetAvailable => _isInternetAvailable;

    public void Initialize()
    {
        if (_isPolling || _isStopped) return;
        _isPolling = true;
        Poll();
    }

    // Counted on the frame loop rather than awaited: a wait would allocate its task every cycle.
    public void Tick()
    {
        if (!_isPolling || _isStopped) return;
        _untilNextPoll -= _host.Time.UnscaledDeltaTime;
        if (_untilNextPoll <= 0f) Poll();
    }

    public bool IsDifferentDay(DateTime timeCompare, DateTime newTime) => (newTime - timeCompare).TotalDays >= 1;

    public void Dispose() => _isStopped = true;

    private void Poll()
    {
        _untilNextPoll = PollIntervalSeconds;
        if (_reachability.Poll() is { } answer) _isInternetAvailable = answer != NetworkReachability.NotReachable;
    }

    /// <summary>The answer of a time service; nothing fills or reads it.</summary>
    public sealed class WorldTimeAPIResponse
    {
        public string? Datetime { get; set; }

        public string? UtcDatetime { get; set; }
    }
}
