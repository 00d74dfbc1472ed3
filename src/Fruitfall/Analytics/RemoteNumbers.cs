using System.Globalization;
using Fruitfall.Engine.Logging;
using Fruitfall.Framework.Logging;

namespace Fruitfall.Analytics;

/// <summary>
/// Remote numbers read the only way the game reads them: a value that is not a finite number within the range that
/// keeps the game playable is replaced by its default, with a warning naming the key and the value. A value the
/// remote side did not send is its default without a word.
/// </summary>
public static class RemoteNumbers
{
    public static float ReadFloat(IRemoteConfig remoteConfig, ILogService log, string key, float defaultValue, float min, float max)
    {
        ArgumentNullException.ThrowIfNull(remoteConfig);
        ArgumentNullException.ThrowIfNull(log);
        var value = remoteConfig.GetRemoteConfigFloatValue(key, defaultValue);
        if (float.IsFinite(value) && value >= min && value <= max && !IsUnreadable(remoteConfig, key, value == defaultValue, NumberStyles.Float)) return value;
        Refuse(remoteConfig, log, key, Format(defaultValue), Format(min), Format(max));
        return defaultValue;
    }

    public static int ReadInt(IRemoteConfig remoteConfig, ILogService log, string key, int defaultValue, int min, int max)
    {
        ArgumentNullException.ThrowIfNull(remoteConfig);
        ArgumentNullException.ThrowIfNull(log);
        var value = remoteConfig.GetRemoteConfigIntValue(key, defaultValue);
        if (value >= min && value <= max && !IsUnreadable(remoteConfig, key, value == defaultValue, NumberStyles.Integer)) return value;
        Refuse(remoteConfig, log, key, Format(defaultValue), Format(min), Format(max));
        return defaultValue;
    }

    /// <summary>The warning for a remote value that was refused, naming the key and the value as it came.</summary>
    public static string RefusalOf(string key, string text, string expected, string defaultText) =>
        "The remote value " + key + " = \"" + LogText.Escape(text) + "\" is not " + expected + "; its default " + defaultText + " is used.";

    // A reader hands back its default for a text that is not a number: only the text itself tells that from a real default.
    private static bool IsUnreadable(IRemoteConfig remoteConfig, string key, bool isDefault, NumberStyles style)
    {
        if (!isDefault || !remoteConfig.IsConfigFetchedSucceed) return false;
        var text = remoteConfig.GetRemoteConfigStringValue(key, "").Trim();
        return text.Length > 0 && !double.TryParse(text, style, CultureInfo.InvariantCulture, out _);
    }

    private static void Refuse(IRemoteConfig remoteConfig, ILogService log, string key, string defaultText, string min, string max) =>
        log.Warning(RefusalOf(key, remoteConfig.GetRemoteConfigStringValue(key, ""), "a number from " + min + " to " + max, defaultText));

    private static string Format(float value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Format(int value) => value.ToString(CultureInfo.InvariantCulture);
}
