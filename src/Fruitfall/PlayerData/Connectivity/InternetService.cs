using Fruitfall.Engine.Device;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Tasks;
using Fruitfall.Framework.DI;

namespace Fruitfall.PlayerData.Connectivity;

/// <summary>
/// Polls the device's reachability every 2 seconds of unscaled time for the life of the application and keeps the
/// last answer. Unscaled, because the game's time scale is 0 outside a run and the answer must still move.
/// </summary>
public sealed class InternetService : IInternetService, IInitializable, IDisposable
{
    public const float PollIntervalSeconds = 2f;

    private readonly Reachability _reachability;
    private readonly GameHost _host;
    private readonly CancellationTokenSource _stop = new();
    private bool _isInternetAvailable = true;

    public InternetService(DeviceServices device, GameHost host)
    {
        ArgumentNullException.ThrowIfNull(device);
        _reachability = device.Reachability;
        _host = host ?? throw new ArgumentNullException(nameof(host));
    }

    public bool IsInternetAvailable => _isInternetAvailable;

    public void Initialize() => _host.Tasks.Repeat(Poll, static () => PollIntervalSeconds, unscaled: true, _stop.Token).Forget();

    public bool IsDifferentDay(DateTime timeCompare, DateTime newTime) => (newTime - timeCompare).TotalDays >= 1;

    public void Dispose() => _stop.Cancel();

    private void Poll() => _isInternetAvailable = _reachability.Check() != NetworkReachability.NotReachable;

    /// <summary>The answer of a time service; nothing fills or reads it.</summary>
    public sealed class WorldTimeAPIResponse
    {
        public string? Datetime { get; set; }

        public string? UtcDatetime { get; set; }
    }
}
