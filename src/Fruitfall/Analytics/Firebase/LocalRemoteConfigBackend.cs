using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Logging;
using Fruitfall.Engine.Storage;
using Fruitfall.Framework.Logging;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Fruitfall.Analytics.Firebase;

/// <summary>
/// The remote configuration of the desktop: a fetch serves the packaged defaults of every declared key under its
/// remote name, with the values of <see cref="OverrideFileName"/> in the data folder over them, and completes on the
/// frame after it was asked for. A malformed override file fails the fetch (logged with the file and line), so the
/// game runs on its declared defaults.
/// </summary>
public sealed class LocalRemoteConfigBackend : IFirebaseRemoteConfigSdk
{
    public const string OverrideFileName = "remote_config.json";

    private readonly RemoteConfigSetting _setting;
    private readonly GameHost _host;
    private readonly ILogService _log;
    private readonly string _overridePath;
    private Dictionary<string, string>? _fetched;
    private Dictionary<string, string>? _active;

    public LocalRemoteConfigBackend(RemoteConfigSetting setting, KeyValueStore store, GameHost host, ILogService log)
    {
        _setting = setting ?? throw new ArgumentNullException(nameof(setting));
        _host = host ?? throw new ArgumentNullException(nameof(host));
        _log = log ?? throw new ArgumentNullException(nameof(log));
        ArgumentNullException.ThrowIfNull(store);
        _overridePath = Path.Combine(Path.GetDirectoryName(store.FilePath) ?? ".", OverrideFileName);
    }

    public ConfigInfo Info { get; private set; } = ConfigInfo.None;

    public IReadOnlyCollection<string>? Keys => _active?.Keys;

    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.FromResult(DependencyStatus.Available);

    public async Task FetchAsync(TimeSpan cacheExpiration)
    {
        await _host.Tasks.NextFrame();
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        AddDefaults(values, _setting.AdsRemoteConfigs);
        AddDefaults(values, _setting.MiscRemoteConfigs);
        AddDefaults(values, _setting.GameRemoteConfigs);
        if (!TryReadOverrides(values))
        {
            Info = new ConfigInfo(LastFetchStatus.Failure, FetchFailureReason.Error, Info.FetchTime, DateTime.MinValue);
            return;
        }
        _fetched = values;
        Info = new ConfigInfo(LastFetchStatus.Success, FetchFailureReason.Invalid, _host.Clock.UtcNow, DateTime.MinValue);
    }

    public Task<bool> ActivateAsync()
    {
        if (_fetched == null) return Task.FromResult(false);
        _active = _fetched;
        _fetched = null;
        return Task.FromResult(true);
    }

    public string GetValue(string key) => _active != null && _active.TryGetValue(key, out var value) ? value : "";

    private static void AddDefaults(Dictionary<string, string> values, IReadOnlyList<RemoteConfig> entries)
    {
        foreach (var entry in entries)
            if (entry.RemoteName.Length > 0) values.TryAdd(entry.RemoteName, entry.DefaultText);
    }

    private bool TryReadOverrides(Dictionary<string, string> values)
    {
        if (Directory.Exists(_overridePath))
        {
            // Said, not silently passed over: the player meant that file to change something.
            _log.Warning("The remote configuration file " + _overridePath + " is a folder, not a file; it is ignored and the packaged values are used.");
            return true;
        }
        if (!File.Exists(_overridePath)) return true;
        try
        {
            var json = JObject.Parse(File.ReadAllText(_overridePath));
            foreach (var member in json.Properties())
            {
                // Scalars are the remote side's texts; a nested value is passed on as its JSON text, as the service would.
                values[member.Name] = member.Value.Type switch
                {
                    JTokenType.String => (string)member.Value!,
                    JTokenType.Boolean => (bool)member.Value ? "true" : "false",
                    JTokenType.Null => "",
                    _ => member.Value.ToString(Formatting.None),
                };
            }
            return true;
        }
        catch (JsonReaderException e)
        {
            _log.Error("The remote configuration file " + _overridePath + " cannot be read at line " + e.LineNumber + ", position " + e.LinePosition + ": " + LogText.Escape(e.Message));
            return false;
        }
        catch (IOException e)
        {
            _log.Error("The remote configuration file " + _overridePath + " cannot be read: " + e.Message);
            return false;
        }
        catch (UnauthorizedAccessException e)
        {
            _log.Error("The remote configuration file " + _overridePath + " cannot be read: " + e.Message);
            return false;
        }
    }
}
