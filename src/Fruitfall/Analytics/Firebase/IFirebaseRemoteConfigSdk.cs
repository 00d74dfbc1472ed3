namespace Fruitfall.Analytics.Firebase;

/// <summary>The calls the game makes of the remote-configuration service: a dependency check, one fetch, activation and reads.</summary>
public interface IFirebaseRemoteConfigSdk
{
    /// <summary>May complete on a worker thread.</summary>
    Task<DependencyStatus> CheckAndFixDependenciesAsync();

    /// <summary>Asks the service for values older than <paramref name="cacheExpiration"/>; the outcome is in <see cref="Info"/>.</summary>
    Task FetchAsync(TimeSpan cacheExpiration);

    /// <summary>Makes the last fetched values the ones read; true when they changed.</summary>
    Task<bool> ActivateAsync();

    ConfigInfo Info { get; }

    /// <summary>The keys of the active values, or null when there are none at all.</summary>
    IReadOnlyCollection<string>? Keys { get; }

    /// <summary>The active text of a key; "" for a key that is not there.</summary>
    string GetValue(string key);
}
