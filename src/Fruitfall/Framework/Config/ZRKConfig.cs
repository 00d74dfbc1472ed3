using System.Runtime.Serialization;
using Fruitfall.Framework.Logging;
using Newtonsoft.Json;

namespace Fruitfall.Framework.Config;

/// <summary>
/// The kit configuration, packaged as "GameConfigs/ZRKConfig": one game configuration per configuration class,
/// fetched by exact class, and the kit's settings.
/// </summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class ZRKConfig
{
    /// <summary>The packaged resource path of the kit configuration.</summary>
    public const string ResourcePath = "GameConfigs/ZRKConfig";

    [JsonProperty("configVersion")]
    private string _configVersion = "";

    [JsonProperty("gameName")]
    private string _gameName = "";

    [JsonProperty("kitSettings")]
    private KitSettings _kitSettings = new();

    [JsonProperty("gameConfigs")]
    private List<IGameConfig>? _gameConfigs = new();

    private Dictionary<Type, IGameConfig>? _typeToGameConfig;

    public ZRKConfig()
    {
    }

    /// <summary>A configuration built in code (tests, tools); the dictionary is built at once.</summary>
    public ZRKConfig(IEnumerable<IGameConfig> gameConfigs, KitSettings? kitSettings = null)
    {
        _gameConfigs = [.. gameConfigs];
        _kitSettings = kitSettings ?? new KitSettings();
        RefreshData();
    }

    /// <summary>A configuration as read from its packaged text; the dictionary is built at once.</summary>
    internal ZRKConfig(string configVersion, string gameName, KitSettings kitSettings, List<IGameConfig> gameConfigs)
    {
        _configVersion = configVersion;
        _gameName = gameName;
        _kitSettings = kitSettings;
        _gameConfigs = gameConfigs;
        RefreshData();
    }

    public string ConfigVersion => _configVersion;

    /// <summary>The kit's key, from <see cref="KitSettings"/>; never log it.</summary>
    public string APIKey => _kitSettings.ApiKey;

    public string GameName => _gameName;

    /// <summary>The game's id for the kit, from <see cref="KitSettings"/>; never log it.</summary>
    public string GameId => _kitSettings.GameId;

    public KitSettings Settings => _kitSettings;

    /// <summary>The configurations as packaged, in order.</summary>
    public IReadOnlyList<IGameConfig> GameConfigs => _gameConfigs ?? [];

    /// <summary>
    /// Files each configuration of the list under its actual class. An empty or missing list leaves the dictionary as
    /// it was; two configurations of one class fail with the dictionary's duplicate-key error.
    /// </summary>
    public void RefreshData()
    {
        if (_gameConfigs == null || _gameConfigs.Count == 0) return;
        var map = new Dictionary<Type, IGameConfig>();
        foreach (var config in _gameConfigs)
        {
            ArgumentNullException.ThrowIfNull(config, "gameConfigs entry");
            map.Add(config.GetType(), config);
        }
        _typeToGameConfig = map;
    }

    /// <summary>The configuration whose class is exactly T (a subclass does not count), or null with an information line.</summary>
    public T? GetGameConfig<T>() where T : class, IGameConfig
    {
        if (_typeToGameConfig != null && _typeToGameConfig.TryGetValue(typeof(T), out var config)) return (T)config;
        LogService.Current.Log("Don't find any game config with type = " + typeof(T).Name);
        return null;
    }

    public bool HasGameConfig<T>() where T : IGameConfig => HasGameConfig(typeof(T));

    public bool HasGameConfig(Type type) => _typeToGameConfig != null && _typeToGameConfig.ContainsKey(type);

    public override string ToString() => "ZRKConfig " + _gameName + " " + _configVersion + " (" + GameConfigs.Count + " game configs)";

    [OnDeserialized]
    private void OnDeserialized(StreamingContext context) => RefreshData();
}
