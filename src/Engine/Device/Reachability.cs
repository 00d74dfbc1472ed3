using System.Net.NetworkInformation;
using System.Net.Sockets;
using Fruitfall.Engine.Logging;
using Fruitfall.Engine.Storage;

namespace Fruitfall.Engine.Device;

/// <summary>
/// Whether the network can be reached. By default a real check of this machine's network interfaces: one that is up,
/// not a loopback or tunnel, with an address other than a link-local one, counts as a local network. The stored
/// setting <see cref="SettingKey"/> ("offline", "lan" or "carrier") or <see cref="Override"/> (tests) replace the
/// check. Each answer is recorded.
/// </summary>
public sealed class Reachability
{
    /// <summary>The stored setting that fixes the answer: "offline", "lan" or "carrier"; anything else means "check".</summary>
    public const string SettingKey = "Device.Reachability";

    private readonly KeyValueStore? _settings;
    private readonly List<NetworkReachability> _answers = new();
    // Checks may run on worker threads (a probe must not stall a frame): the record of answers is kept under a lock.
    private readonly object _gate = new();
    private bool _reportedFailure;

    public Reachability(KeyValueStore? settings = null)
    {
        _settings = settings;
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

    /// <summary>Answers now: the override, else the stored setting, else the real check.</summary>
    public NetworkReachability Check()
    {
        var answer = Override ?? FromSetting() ?? Probe();
        lock (_gate)
        {
            if (_answers.Count == 256) _answers.RemoveAt(0);
            _answers.Add(answer);
        }
        return answer;
    }

    private NetworkReachability? FromSetting()
    {
        var value = _settings?.GetString(SettingKey, "") ?? "";
        return value.Trim().ToLowerInvariant() switch
        {
            "offline" or "none" => NetworkReachability.NotReachable,
            "lan" or "online" => NetworkReachability.ReachableViaLocalAreaNetwork,
            "carrier" => NetworkReachability.ReachableViaCarrierDataNetwork,
            _ => null,
        };
    }

    private NetworkReachability Probe()
    {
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
        catch (Exception e) when (e is NetworkInformationException or PlatformNotSupportedException or InvalidOperationException)
        {
            if (!_reportedFailure)
            {
                _reportedFailure = true;
                Log.Warning("The network interfaces cannot be read (" + e.Message + "); reporting the network as not reachable.");
            }
            return NetworkReachability.NotReachable;
        }
    }

    private static bool IsLinkLocal(byte[] ipv4) => ipv4[0] == 169 && ipv4[1] == 254;
}
