namespace Fruitfall.Analytics.ByteBrew;

/// <summary>
/// The desktop's ByteBrew: never started (the analytics tracker that starts it is not in the game), so it never
/// reports an update and every read gives the default.
/// </summary>
public sealed class LocalByteBrewSdk : IByteBrewSdk
{
    public bool IsByteBrewInitialized => false;

    public void RemoteConfigsUpdated(Action callback) => ArgumentNullException.ThrowIfNull(callback);

    public string GetRemoteConfigForKey(string key, string defaultValue) => defaultValue;
}
