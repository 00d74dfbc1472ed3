/*
 * Answers remote configuration reads from constants and the caller's own arguments, so no read
 * looks at its key, parses a text or waits.
 */
namespace Fruitfall.Analytics;

/// <summary>A provider that needs no service: always fetched, texts empty, typed reads their defaults.</summary>
public sealed class DummyRemoteConfig : IRemoteConfig
{
    public bool IsConfigFetchedSucceed => true;

    /// <summary>
    /// The passed default is ignored: a read with "abc" as its default still gives an empty text.
    /// </summary>
    public string GetRemoteConfigStringValue(string key, string defaultValue = "") => "";

    public bool GetRemoteConfigBoolValue(string key, bool defaultValue) => defaultValue;

    public void GetRemoteConfigBoolValueAsync(string key, Action<bool> setter, bool defaultValue)
    {
        // The setter runs before this method returns.
        ArgumentNullException.ThrowIfNull(setter);
        setter(defaultValue);
    }

    public int GetRemoteConfigIntValue(string key, int defaultValue) => defaultValue;

    public float GetRemoteConfigFloatValue(string key, float defaultValue) => defaultValue;
}
