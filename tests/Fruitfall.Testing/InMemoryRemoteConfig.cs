using System.Globalization;
using Fruitfall.Analytics;
using Fruitfall.Engine.DI;
using Fruitfall.Engine.Hosting;

namespace Fruitfall.Testing;

/// <summary>
/// <see cref="IRemoteConfig"/> over values handed to <see cref="CompleteFetch"/>, for tests that set remote values
/// themselves. Until then no fetch has succeeded and every read gives its default. Registered before the game's own
/// registrations, it takes the place of the game's providers.
/// </summary>
public sealed class InMemoryRemoteConfig : IRemoteConfig
{
    private readonly GameHost _host;
    private Dictionary<string, string> _values = new(StringComparer.Ordinal);

    public InMemoryRemoteConfig(GameHost host)
    {
        _host = host ?? throw new ArgumentNullException(nameof(host));
    }

    public bool IsConfigFetchedSucceed { get; private set; }

    /// <summary>Registers it in place of the game's providers: call before the game's own registrations.</summary>
    public static void Register(ContainerBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        if (!builder.Exists(typeof(IRemoteConfig))) builder.Register<InMemoryRemoteConfig>(Lifetime.Singleton).AsImplementedInterfaces().AsSelf();
    }

    /// <summary>Activates a fetched configuration (it replaces any earlier one).</summary>
    public void CompleteFetch(IReadOnlyDictionary<string, string> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        _values = new Dictionary<string, string>(values, StringComparer.Ordinal);
        IsConfigFetchedSucceed = true;
    }

    public bool GetRemoteConfigBoolValue(string key, bool defaultValue)
    {
        if (!IsConfigFetchedSucceed || !_values.TryGetValue(key, out var text)) return defaultValue;
        return bool.TryParse(text.Trim(), out var value) && value;
    }

    public string GetRemoteConfigStringValue(string key, string defaultValue = "") =>
        IsConfigFetchedSucceed && _values.TryGetValue(key, out var text) ? text : defaultValue;

    public int GetRemoteConfigIntValue(string key, int defaultValue) =>
        IsConfigFetchedSucceed && _values.TryGetValue(key, out var text)
        && int.TryParse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : defaultValue;

    public float GetRemoteConfigFloatValue(string key, float defaultValue) =>
        IsConfigFetchedSucceed && _values.TryGetValue(key, out var text)
        && float.TryParse(text.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : defaultValue;

    public void GetRemoteConfigBoolValueAsync(string key, Action<bool> setter, bool defaultValue) =>
        RemoteConfigWaits.SetBoolWhenFetched(this, _host, key, setter, defaultValue);
}
