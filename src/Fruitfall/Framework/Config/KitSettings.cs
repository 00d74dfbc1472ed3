using Newtonsoft.Json;

namespace Fruitfall.Framework.Config;

/// <summary>
/// The kit's key and game id, read from the packaged kit configuration. They are secrets of the build: no log
/// line, message or text form of this class shows them.
/// </summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class KitSettings
{
    [JsonProperty("apiKey")]
    private string _apiKey = "";

    [JsonProperty("gameId")]
    private string _gameId = "";

    public KitSettings()
    {
    }

    public KitSettings(string apiKey, string gameId)
    {
        _apiKey = apiKey ?? throw new ArgumentNullException(nameof(apiKey));
        _gameId = gameId ?? throw new ArgumentNullException(nameof(gameId));
    }

    public string ApiKey => _apiKey;

    public string GameId => _gameId;

    public override string ToString() => "KitSettings (values hidden)";
}
