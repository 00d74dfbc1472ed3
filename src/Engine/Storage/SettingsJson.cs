using Newtonsoft.Json;

namespace Fruitfall.Engine.Storage;

/// <summary>
/// The stored settings' file format: one JSON object of string values. Read and written token by token with the
/// game's JSON library, so start-up loads one JSON library and builds no serializer for a flat map.
/// </summary>
internal static class SettingsJson
{
    /// <summary>The object's entries, keys in ordinal order so that equal settings give equal files.</summary>
    public static string Write(IReadOnlyDictionary<string, string> values)
    {
        var keys = new List<string>(values.Keys);
        keys.Sort(StringComparer.Ordinal);
        using var text = new StringWriter(System.Globalization.CultureInfo.InvariantCulture);
        using (var writer = new JsonTextWriter(text))
        {
            writer.WriteStartObject();
            foreach (var key in keys)
            {
                writer.WritePropertyName(key);
                writer.WriteValue(values[key]);
            }
            writer.WriteEndObject();
        }
        return text.ToString();
    }

    /// <summary>
    /// The entries of a settings text, or null when the text is the JSON literal null. Anything but one object of
    /// string values throws a <see cref="JsonException"/>; a key given twice keeps its last value.
    /// </summary>
    public static Dictionary<string, string>? Read(string json)
    {
        using var reader = new JsonTextReader(new StringReader(json)) { DateParseHandling = DateParseHandling.None, MaxDepth = 2 };
        if (!reader.Read()) throw Malformed(reader, "it is empty");
        if (reader.TokenType == JsonToken.Null) return End(reader, null);
        if (reader.TokenType != JsonToken.StartObject) throw Malformed(reader, "it is not a JSON object");
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        while (true)
        {
            if (!reader.Read()) throw Malformed(reader, "the object does not end");
            if (reader.TokenType == JsonToken.EndObject) return End(reader, values);
            if (reader.TokenType == JsonToken.Comment) continue;
            var key = (string)reader.Value!;
            if (!reader.Read() || reader.TokenType != JsonToken.String) throw Malformed(reader, "the value of \"" + key + "\" is not a string");
            values[key] = (string)reader.Value!;
        }
    }

    private static Dictionary<string, string>? End(JsonTextReader reader, Dictionary<string, string>? values)
    {
        while (reader.Read())
            if (reader.TokenType != JsonToken.Comment) throw Malformed(reader, "text follows the settings");
        return values;
    }

    private static JsonReaderException Malformed(JsonTextReader reader, string problem) =>
        new("Settings are not one JSON object of strings: " + problem + ", line " + reader.LineNumber + ", position " + reader.LinePosition + ".");
}
