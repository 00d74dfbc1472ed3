using Newtonsoft.Json;

namespace Fruitfall.Ads.Settings;

/// <summary>Stores a placement as its name and reads it back through the table of named placements.</summary>
public sealed class AdPlacementJsonConverter : JsonConverter<AdPlacement>
{
    public override void WriteJson(JsonWriter writer, AdPlacement? value, JsonSerializer serializer) => writer.WriteValue(value?.Name ?? "");

    public override AdPlacement ReadJson(JsonReader reader, Type objectType, AdPlacement? existingValue, bool hasExistingValue, JsonSerializer serializer) =>
        reader.TokenType switch
        {
            JsonToken.Null => AdPlacement.Default,
            JsonToken.String => AdPlacement.PlacementWithName((string?)reader.Value),
            _ => throw new JsonSerializationException("An ad placement is stored as its name, a text; found " + reader.TokenType + "."),
        };
}
