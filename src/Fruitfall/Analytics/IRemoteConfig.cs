namespace Fruitfall.Analytics;

/// <summary>
/// Remote configuration values, always read with a default: nothing in the game fails when the remote side is
/// silent. Readers read again on every <c>RemoteConfigFetchedSucceededSignal</c>, or wait for
/// <see cref="IsConfigFetchedSucceed"/>.
/// </summary>
public interface IRemoteConfig
{
    /// <summary>True once this provider holds a fetched configuration; it never goes back to false.</summary>
    bool IsConfigFetchedSucceed { get; }

    /// <summary>The provider's text of the key, or the default when it holds none.</summary>
    string GetRemoteConfigStringValue(string key, string defaultValue = "");

    bool GetRemoteConfigBoolValue(string key, bool defaultValue);

    /// <summary>
    /// Returns at once; on the first frame that finds <see cref="IsConfigFetchedSucceed"/> true, calls
    /// <paramref name="setter"/> once with <see cref="GetRemoteConfigBoolValue"/> of the key. When no fetch ever
    /// succeeds the setter is never called and the reader keeps its own value.
    /// </summary>
    void GetRemoteConfigBoolValueAsync(string key, Action<bool> setter, bool defaultValue);

    int GetRemoteConfigIntValue(string key, int defaultValue);

    float GetRemoteConfigFloatValue(string key, float defaultValue);
}
