namespace Fruitfall.Analytics;

/// <summary>Remote configuration values, always read with a default.</summary>
public interface IRemoteConfig
{
    /// <summary>True once a fetch of the remote configuration has succeeded and been activated.</summary>
    bool IsConfigFetchedSucceed { get; }

    /// <summary>
    /// The default before a successful fetch or when the fetched configuration lacks the key; otherwise the key's
    /// text read as "true" or "false" in any case, and false for any other text.
    /// </summary>
    bool GetRemoteConfigBoolValue(string key, bool defaultValue);

    /// <summary>The default before a successful fetch or when the fetched configuration lacks the key; otherwise the key's text.</summary>
    string GetRemoteConfigStringValue(string key, string defaultValue);

    /// <summary>The default before a successful fetch, when the key is missing or when its text is not a whole number.</summary>
    int GetRemoteConfigIntValue(string key, int defaultValue);

    /// <summary>The default before a successful fetch, when the key is missing or when its text is not a number.</summary>
    float GetRemoteConfigFloatValue(string key, float defaultValue);

    /// <summary>
    /// Returns at once; in the first frame that sees a successful fetch, calls <paramref name="setter"/> once with
    /// <see cref="GetRemoteConfigBoolValue"/> of the key. Later fetches do not call it again.
    /// </summary>
    void GetRemoteConfigBoolValueAsync(string key, Action<bool> setter, bool defaultValue);
}
