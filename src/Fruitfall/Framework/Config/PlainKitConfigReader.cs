using System.Text;
using System.Text.Json;
using Fruitfall.Analytics;
using Fruitfall.Tables.Loading;

namespace Fruitfall.Framework.Config;

/// <summary>
/// Reads the kit configuration's plain form without the general JSON reader, whose first use costs the start-up more
/// than everything else the configuration's registration does. It takes the text only where it gives what the general
/// reader gives: objects and arrays with exactly the members' names, each named once, values of the member's own JSON
/// kind, and the two game configuration classes named exactly, first in their object. Anything else (another casing,
/// a null, a number in a string, another class, a comment, a malformed text) it leaves to the general reader, which
/// reads it or reports its problem as it always did.
/// </summary>
internal static class PlainKitConfigReader
{
    private const string BlueprintConfigName = "Fruitfall.Tables.Loading.BlueprintConfig, Fruitfall";
    private const string AnalyticConfigName = "Fruitfall.Analytics.AnalyticConfig, Fruitfall";

    /// <summary>The configuration the text holds, or null when the general reader must read it.</summary>
    public static ZRKConfig? TryRead(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        try
        {
            var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(json), new JsonReaderOptions { CommentHandling = JsonCommentHandling.Disallow });
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) return null;
            var config = ReadKitConfig(ref reader);
            // Nothing may follow the configuration's object.
            return config != null && !reader.Read() ? config : null;
        }
        catch (JsonException)
        {
            return null;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    private static ZRKConfig? ReadKitConfig(ref Utf8JsonReader reader)
    {
        string configVersion = "", gameName = "";
        var kitSettings = new KitSettings();
        var gameConfigs = new List<IGameConfig>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        while (NextMember(ref reader, seen) is { } name)
        {
            var ok = name switch
            {
                "configVersion" => ReadString(ref reader, out configVersion),
                "gameName" => ReadString(ref reader, out gameName),
                "kitSettings" => ReadKitSettings(ref reader, out kitSettings),
                "gameConfigs" => ReadGameConfigs(ref reader, gameConfigs),
                _ => false,
            };
            if (!ok) return null;
        }
        if (reader.TokenType != JsonTokenType.EndObject) return null;
        // Two of one class are an error the general reader reports.
        var classes = new HashSet<Type>();
        foreach (var config in gameConfigs)
            if (!classes.Add(config.GetType())) return null;
        return new ZRKConfig(configVersion, gameName, kitSettings, gameConfigs);
    }

    private static bool ReadKitSettings(ref Utf8JsonReader reader, out KitSettings settings)
    {
        settings = null!;
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) return false;
        string apiKey = "", gameId = "";
        var seen = new HashSet<string>(StringComparer.Ordinal);
        while (NextMember(ref reader, seen) is { } name)
        {
            var ok = name switch
            {
                "apiKey" => ReadString(ref reader, out apiKey),
                "gameId" => ReadString(ref reader, out gameId),
                _ => false,
            };
            if (!ok) return false;
        }
        if (reader.TokenType != JsonTokenType.EndObject) return false;
        settings = new KitSettings(apiKey, gameId);
        return true;
    }

    private static bool ReadGameConfigs(ref Utf8JsonReader reader, List<IGameConfig> configs)
    {
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartArray) return false;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            if (reader.TokenType != JsonTokenType.StartObject) return false;
            // The class is named first, as the general reader needs it.
            if (!reader.Read() || reader.TokenType != JsonTokenType.PropertyName || !reader.ValueTextEquals("$type")) return false;
            if (!ReadString(ref reader, out var typeName)) return false;
            IGameConfig? config = typeName switch
            {
                BlueprintConfigName => ReadBlueprintConfig(ref reader),
                AnalyticConfigName => ReadAnalyticConfig(ref reader),
                _ => null,
            };
            if (config == null) return false;
            configs.Add(config);
        }
        return reader.TokenType == JsonTokenType.EndArray;
    }

    private static BlueprintConfig? ReadBlueprintConfig(ref Utf8JsonReader reader)
    {
        var config = new BlueprintConfig();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        while (NextMember(ref reader, seen) is { } name)
        {
            var ok = name switch
            {
                "currentBlueprintVersion" => ReadString(ref reader, out config.currentBlueprintVersion),
                "isResourceMode" => ReadBool(ref reader, out config.isResourceMode),
                "fetchBlueprintUri" => ReadString(ref reader, out config.fetchBlueprintUri),
                "resourceBlueprintPath" => ReadString(ref reader, out config.resourceBlueprintPath),
                "blueprintFileType" => ReadString(ref reader, out config.blueprintFileType),
                "persistentDataPath" => ReadString(ref reader, out var path) && (config.persistentDataPath = path) != null,
                // Added to the list the class starts with, as the general reader does.
                "archiveHosts" => ReadStrings(ref reader, config.archiveHosts),
                "allowHttpOnLoopback" => ReadBool(ref reader, out config.allowHttpOnLoopback),
                "requestTimeoutSeconds" => ReadFloat(ref reader, out config.requestTimeoutSeconds),
                "maxArchiveBytes" => ReadLong(ref reader, out config.maxArchiveBytes),
                "maxEntryBytes" => ReadLong(ref reader, out config.maxEntryBytes),
                "maxTableBytes" => ReadLong(ref reader, out config.maxTableBytes),
                "maxArchiveEntries" => ReadInt(ref reader, out config.maxArchiveEntries),
                _ => false,
            };
            if (!ok) return null;
        }
        return reader.TokenType == JsonTokenType.EndObject ? config : null;
    }

    private static AnalyticConfig? ReadAnalyticConfig(ref Utf8JsonReader reader)
    {
        var config = new AnalyticConfig();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        while (NextMember(ref reader, seen) is { } name)
        {
            var ok = name switch
            {
                "isAdjustEnabled" => ReadBool(ref reader, out config.isAdjustEnabled),
                "adjustAndroidAppToken" => ReadString(ref reader, out config.adjustAndroidAppToken),
                "adjustIOSAppToken" => ReadString(ref reader, out config.adjustIOSAppToken),
                "adjustIsDebug" => ReadBool(ref reader, out config.adjustIsDebug),
                "isAppsflyerEnabled" => ReadBool(ref reader, out config.isAppsflyerEnabled),
                "isByteBrewEnabled" => ReadBool(ref reader, out config.isByteBrewEnabled),
                "androidEnabled" => ReadBool(ref reader, out config.androidEnabled),
                "iosEnabled" => ReadBool(ref reader, out config.iosEnabled),
                "byteBrewAppIdAndroid" => ReadString(ref reader, out config.byteBrewAppIdAndroid),
                "byteBrewSDKKeyAndroid" => ReadString(ref reader, out config.byteBrewSDKKeyAndroid),
                "byteBrewAppIdIos" => ReadString(ref reader, out config.byteBrewAppIdIos),
                "byteBrewSDKKeyIos" => ReadString(ref reader, out config.byteBrewSDKKeyIos),
                "adjustRevenueEventToken" => ReadString(ref reader, out config.adjustRevenueEventToken),
                _ => false,
            };
            if (!ok) return null;
        }
        return reader.TokenType == JsonTokenType.EndObject ? config : null;
    }

    // The next member's name, or null at the object's end (or at anything else, which the caller refuses). A name
    // given twice is refused: the general reader would keep the last one, or add a list's items twice.
    private static string? NextMember(ref Utf8JsonReader reader, HashSet<string> seen)
    {
        if (!reader.Read() || reader.TokenType != JsonTokenType.PropertyName) return null;
        var name = reader.GetString()!;
        return seen.Add(name) ? name : "";
    }

    private static bool ReadString(ref Utf8JsonReader reader, out string value)
    {
        value = "";
        if (!reader.Read() || reader.TokenType != JsonTokenType.String) return false;
        value = reader.GetString()!;
        return true;
    }

    private static bool ReadBool(ref Utf8JsonReader reader, out bool value)
    {
        value = false;
        if (!reader.Read() || reader.TokenType is not (JsonTokenType.True or JsonTokenType.False)) return false;
        value = reader.GetBoolean();
        return true;
    }

    private static bool ReadInt(ref Utf8JsonReader reader, out int value)
    {
        value = 0;
        return reader.Read() && reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out value);
    }

    private static bool ReadLong(ref Utf8JsonReader reader, out long value)
    {
        value = 0;
        return reader.Read() && reader.TokenType == JsonTokenType.Number && reader.TryGetInt64(out value);
    }

    // A whole number or a decimal one, as the general reader takes for a float: read as a double, then narrowed.
    private static bool ReadFloat(ref Utf8JsonReader reader, out float value)
    {
        value = 0f;
        if (!reader.Read() || reader.TokenType != JsonTokenType.Number || !reader.TryGetDouble(out var number)) return false;
        value = (float)number;
        return double.IsFinite(number) && float.IsFinite(value);
    }

    private static bool ReadStrings(ref Utf8JsonReader reader, List<string> values)
    {
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartArray) return false;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            if (reader.TokenType != JsonTokenType.String) return false;
            values.Add(reader.GetString()!);
        }
        return reader.TokenType == JsonTokenType.EndArray;
    }
}
