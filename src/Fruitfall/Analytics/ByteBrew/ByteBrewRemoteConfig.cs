using System.Globalization;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Tasks;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.PlayerData.Signals;

namespace Fruitfall.Analytics.ByteBrew;

/// <summary>
/// A second source of <see cref="RemoteConfigFetchedSucceededSignal"/>: each ByteBrew update makes every reader
/// read again (through the main provider). Nothing in the game reads values through this one.
/// </summary>
public sealed class ByteBrewRemoteConfig : IInGameRemoteConfig, IInitializable
{
    /// <summary>How long, in real seconds, to wait for the service to start before giving up on its updates.</summary>
    public const double StartWaitLimitSeconds = 120;

    private readonly IByteBrewSdk _sdk;
    private readonly SignalBus _signalBus;
    private readonly ILogService _logService;
    private readonly GameHost _host;

    public ByteBrewRemoteConfig(IByteBrewSdk sdk, SignalBus signalBus, ILogService logService, GameHost host)
    {
        _sdk = sdk ?? throw new ArgumentNullException(nameof(sdk));
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        _logService = logService ?? throw new ArgumentNullException(nameof(logService));
        _host = host ?? throw new ArgumentNullException(nameof(host));
    }

    public bool IsConfigFetchedSucceed { get; private set; }

    public void Initialize() => WaitForStart().Forget();

    public string GetRemoteConfigStringValue(string key, string defaultValue = "") => _sdk.GetRemoteConfigForKey(key, defaultValue);

    // A remote text that does not parse is the caller's problem here: the parse throws FormatException.
    public bool GetRemoteConfigBoolValue(string key, bool defaultValue) =>
        bool.Parse(_sdk.GetRemoteConfigForKey(key, defaultValue.ToString()));

    public void GetRemoteConfigBoolValueAsync(string key, Action<bool> setter, bool defaultValue) =>
        RemoteConfigWaits.SetBoolWhenFetched(this, _host, key, setter, defaultValue);

    public int GetRemoteConfigIntValue(string key, int defaultValue) =>
        int.Parse(_sdk.GetRemoteConfigForKey(key, defaultValue.ToString(CultureInfo.InvariantCulture)), CultureInfo.InvariantCulture);

    public float GetRemoteConfigFloatValue(string key, float defaultValue) =>
        float.Parse(_sdk.GetRemoteConfigForKey(key, defaultValue.ToString(CultureInfo.InvariantCulture)), CultureInfo.InvariantCulture);

    private async Task WaitForStart()
    {
        var deadline = _host.Time.RealtimeSinceStartup + StartWaitLimitSeconds;
        await _host.Tasks.WaitUntil(() => _sdk.IsByteBrewInitialized || _host.Time.RealtimeSinceStartup > deadline);
        if (!_sdk.IsByteBrewInitialized) return;
        _sdk.RemoteConfigsUpdated(OnUpdated);
    }

    private void OnUpdated()
    {
        _host.Tasks.Context.Post(_ =>
        {
            _logService.Log("ByteBrew remote config updated");
            IsConfigFetchedSucceed = true;
            _signalBus.Fire(new RemoteConfigFetchedSucceededSignal(this));
        }, null);
    }
}
