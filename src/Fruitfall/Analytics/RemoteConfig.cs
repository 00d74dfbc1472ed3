using Fruitfall.Ads.Settings;
using Newtonsoft.Json;

namespace Fruitfall.Analytics;

/// <summary>One declared remote key: the name the game asks for, its remote name and its default, per platform.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class RemoteConfig
{
    [JsonProperty("key")]
    public string key = "";

    [JsonProperty("mapping")]
    public AdId mapping = new();

    [JsonProperty("defaultValue")]
    public AdId defaultValue = new();

    public RemoteConfig()
    {
    }

    /// <summary>The same remote name and the same default on both platforms.</summary>
    public RemoteConfig(string key, string mapping, string defaultValue)
    {
        this.key = key;
        this.mapping = new AdId(mapping, mapping);
        this.defaultValue = new AdId(defaultValue, defaultValue);
    }

    /// <summary>The remote name on this platform, without surrounding blanks ("" when missing).</summary>
    public string RemoteName => mapping?.AndroidId ?? "";

    /// <summary>The default text on this platform, without surrounding blanks ("" when missing).</summary>
    public string DefaultText => defaultValue?.AndroidId ?? "";
}
