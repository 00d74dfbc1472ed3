using Fruitfall.Analytics;

namespace Fruitfall.PlayerData.Signals;

/// <summary>A fetch of the remote configuration has been activated; its values can be read now.</summary>
public sealed class RemoteConfigFetchedSucceededSignal
{
    public RemoteConfigFetchedSucceededSignal(IRemoteConfig remoteConfig)
    {
        RemoteConfig = remoteConfig;
    }

    public IRemoteConfig RemoteConfig { get; }
}
