/*
 * Each typed reader finds the declared entry with Lookup, turns its default text into the wanted
 * type, and asks the provider for the value under the remote name. The default is parsed before
 * the provider is asked, so an unreadable default is logged even when a remote value exists.
 * Parsing does not depend on the device's culture.
 */
using System.Globalization;
using Fruitfall.Framework.Logging;

namespace Fruitfall.Analytics;

/// <summary>Reads a declared key through a provider, under its remote name and with its declared default.</summary>
public static class RemoteConfigHelpers
{
    // A key that no list declares has already been reported by GetRemoteConfig; the reader gets the type's zero value.
    public static string GetStringRemoteValue(IRemoteConfig remoteConfig, RemoteConfigSetting setting, string key)
    {
        var entry = Lookup(remoteConfig, setting, key);
        return entry == null ? "" : remoteConfig.GetRemoteConfigStringValue(entry.RemoteName, entry.DefaultText);
    }

    public static bool GetBoolRemoteValue(IRemoteConfig remoteConfig, RemoteConfigSetting setting, string key)
    {
        var entry = Lookup(remoteConfig, setting, key);
        // For an undeclared key the && stops here, so neither the default nor the provider is
        // read.
        return entry != null && remoteConfig.GetRemoteConfigBoolValue(entry.RemoteName, GetBoolDefaultValue(entry));
    }

    public static int GetIntRemoteValue(IRemoteConfig remoteConfig, RemoteConfigSetting setting, string key)
    {
        var entry = Lookup(remoteConfig, setting, key);
        return entry == null ? 0 : remoteConfig.GetRemoteConfigIntValue(entry.RemoteName, GetIntDefaultValue(entry));
    }

    public static float GetFloatRemoteValue(IRemoteConfig remoteConfig, RemoteConfigSetting setting, string key)
    {
        var entry = Lookup(remoteConfig, setting, key);
        return entry == null ? 0f : remoteConfig.GetRemoteConfigFloatValue(entry.RemoteName, GetFloatDefaultValue(entry));
    }

    public static bool GetBoolDefaultValue(RemoteConfig entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        // Accepts "true" and "false" in any case; "1" or an empty text is logged and gives false.
        if (bool.TryParse(entry.DefaultText, out var value)) return value;
        LogService.Current.Error("Can not parse bool value from remote config key: " + entry.key);
        return false;
    }

    public static int GetIntDefaultValue(RemoteConfig entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        // Whole numbers with an optional sign, such as "-5". Texts like "1.5" or "1,000", and
        // values beyond the int range such as "3000000000", are logged and give 0.
        if (int.TryParse(entry.DefaultText, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)) return value;
        LogService.Current.Error("Can not parse int value from remote config key: " + entry.key);
        return 0;
    }

    public static float GetFloatDefaultValue(RemoteConfig entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        // The point is the decimal sign on every device and exponents are allowed: "1.5" gives 1.5
        // and "1e3" gives 1000, while "1,5" is logged and gives 0.
        if (float.TryParse(entry.DefaultText, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)) return value;
        LogService.Current.Error("Can not parse float value from remote config key: " + entry.key);
        return 0f;
    }

    /// <summary>
    /// Null arguments throw, whereas an undeclared key returns null, which each reader turns into
    /// its zero value.
    /// </summary>
    private static RemoteConfig? Lookup(IRemoteConfig remoteConfig, RemoteConfigSetting setting, string key)
    {
        ArgumentNullException.ThrowIfNull(remoteConfig);
        ArgumentNullException.ThrowIfNull(setting);
        ArgumentNullException.ThrowIfNull(key);
        return setting.GetRemoteConfig(key);
    }
}
