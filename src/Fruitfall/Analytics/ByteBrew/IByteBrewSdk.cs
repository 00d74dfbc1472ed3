namespace Fruitfall.Analytics.ByteBrew;

/// <summary>The calls the game makes of the ByteBrew remote configuration.</summary>
public interface IByteBrewSdk
{
    bool IsByteBrewInitialized { get; }

    /// <summary>Hands the service the callback it calls each time its remote configuration is updated.</summary>
    void RemoteConfigsUpdated(Action callback);

    /// <summary>The remote text of a key, or <paramref name="defaultValue"/>.</summary>
    string GetRemoteConfigForKey(string key, string defaultValue);
}
