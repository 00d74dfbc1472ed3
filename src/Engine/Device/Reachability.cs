using System.Net.NetworkInformation;
using System.Net.Sockets;
using Fruitfall.Engine.Logging;
using Fruitfall.Engine.Storage;

namespace Fruitfall.Engine.Device;

/// <summary>
/// Whether the network can be reached. By default a real check of this machine's network interfaces: one that is up,
/// not a loopback or tunnel, with an address other than a link-local one, counts as a local network. The stored
/// setting <see cref="SettingKey"/> ("offline", "lan" or "carrier") or <see cref="Override"/> (tests) replace the
/// check. Each answer is recorded. The real check reads the system's interface tables (about a millisecond and a
/// hundred kilobytes): a caller on the frame loop uses <see cref="Poll"/>, which leaves it to a worker thread.
/// </summary>
public sealed class Reachability
{
    /// <summary>The stored setting that fixes the answer: "offline", "lan" or "carrier"; anything else means "check".</summary>
    public const string SettingKey = "Device.Reachability";

    private readonly KeyValueStore? _settings;
    private readonly List<NetworkReachability> _answers = new(256);
    // Checks may run on worker threads (a probe must not stall a frame): the record of answers is kept under a lock.
    private readonly object _gate = new();
    private readonly BackgroundProbe _probe;
    private bool _reportedFailure;

    public Reachability(KeyValueStore? settings = null)
    {
        _settings = settings;
        _probe = new BackgroundProbe();
    }

    /// <summary>When set, every check answers this (for tests).</summary>
    public NetworkReachability? Override { get; set; }

    /// <summary>Every answer given, oldest first (the latest 256): a copy taken now.</summary>
    public IReadOnlyList<NetworkReachability> Answers
    {
        get
        {
            lock (_gate) return _answers.ToArray();
        }
    }

    /// <summary>True unless the answer is <see cref="NetworkReachability.NotReachable"/>.</summary>
    public bool IsReachable => Check() != NetworkReachability.NotReachable;

    /// <summary>Answers now: the override, else the stored setting, else the real check, on the calling thread.</summary>
    public NetworkReachability Check()
    {
        var answer = Override ?? FromSetting() ?? Probe();
        Record(answer);
        return answer;
    }

    /// <summary>
    /// Answers without waiting and without allocating: the override, else the stored setting, else the latest answer
    /// of the real check, which runs on a worker thread and is started again here (one at a time). Null until that
    /// check has answered once. Call it from the frame loop, at the pace the answer is wanted.
    /// </summary>
    public NetworkReachability? Poll()
    {
        var answer = Override ?? FromSetting();
        if (answer == null)
        {
            answer = _probe.Latest;
            _probe.Start();
            if (_probe.TakeFailure() is { } failure) ReportFailure(failure);
        }
        if (answer != null) Record(answer.Value);
        return answer;
    }

    private void Record(NetworkReachability answer)
    {
        lock (_gate)
        {
            if (_answers.Count == 256) _answers.RemoveAt(0);
            _answers.Add(answer);
        }
    }

    private NetworkReachability? FromSetting()
    {
        var value = (_settings?.GetString(SettingKey, "") ?? "").AsSpan().Trim();
        if (value.Length == 0) return null;
        if (value.Equals("offline", StringComparison.OrdinalIgnoreCase) || value.Equals("none", StringComparison.OrdinalIgnoreCase)) return NetworkReachability.NotReachable;
        if (value.Equals("lan", StringComparison.OrdinalIgnoreCase) || value.Equals("online", StringComparison.OrdinalIgnoreCase)) return NetworkReachability.ReachableViaLocalAreaNetwork;
        if (value.Equals("carrier", StringComparison.OrdinalIgnoreCase)) return NetworkReachability.ReachableViaCarrierDataNetwork;
        return null;
    }

    private NetworkReachability Probe()
    {
        var answer = ReadInterfaces(out var failure);
        if (failure != null) ReportFailure(failure);
        return answer;
    }

    private void ReportFailure(string failure)
    {
        if (_reportedFailure) return;
        _reportedFailure = true;
        Log.Warning("The network interfaces cannot be read (" + failure + "); reporting the network as not reachable.");
    }

    /// <summary>The real check; safe on any thread, as it touches nothing of this object.</summary>
    private static NetworkReachability ReadInterfaces(out string? failure)
    {
        failure = null;
        try
        {
            if (!NetworkInterface.GetIsNetworkAvailable()) return NetworkReachability.NotReachable;
            foreach (var network in NetworkInterface.GetAllNetworkInterfaces())
            {
                if (network.OperationalStatus != OperationalStatus.Up) continue;
                if (network.NetworkInterfaceType is NetworkInterfaceType.Loopback or NetworkInterfaceType.Tunnel) continue;
                foreach (var address in network.GetIPProperties().UnicastAddresses)
                {
                    var ip = address.Address;
                    if (ip.AddressFamily == AddressFamily.InterNetwork && !IsLinkLocal(ip.GetAddressBytes())) return NetworkReachability.ReachableViaLocalAreaNetwork;
                    if (ip.AddressFamily == AddressFamily.InterNetworkV6 && !ip.IsIPv6LinkLocal) return NetworkReachability.ReachableViaLocalAreaNetwork;
                }
            }
            return NetworkReachability.NotReachable;
        }
        catch (Exception e) when (e is NetworkInformationException or PlatformNotSupportedException or InvalidOperationException or IOException
                                      or UnauthorizedAccessException)
        {
            failure = e.Message;
            return NetworkReachability.NotReachable;
        }
    }

    /// <summary>
    /// The real check on the thread pool: one at a time, its answer and any failure kept for the frame loop to take.
    /// Queued as itself, so starting it allocates nothing on the caller's thread.
    /// </summary>
    private sealed class BackgroundProbe : IThreadPoolWorkItem
    {
        private int _running;
        private volatile int _latest = -1;
        private volatile string? _failure;

        public NetworkReachability? Latest => _latest < 0 ? null : (NetworkReachability)_latest;

        public void Start()
        {
            if (Interlocked.CompareExchange(ref _running, 1, 0) == 0) ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
        }

        public string? TakeFailure() => _failure == null ? null : Interlocked.Exchange(ref _failure, null);

        public void Execute()
        {
            try
            {
                _latest = (int)ReadInterfaces(out var failure);
                if (failure != null) _failure = failure;
            }
            finally
            {
                Volatile.Write(ref _running, 0);
            }
        }
    }

    private static bool IsLinkLocal(byte[] ipv4) => ipv4[0] == 169 && ipv4[1] == 254;
}
