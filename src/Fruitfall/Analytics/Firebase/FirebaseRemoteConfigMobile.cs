/*
 * Runs the launch's remote-configuration fetch and answers typed reads from the values it
 * activates. Initialize starts StartAsync without waiting; that checks the dependencies, fetches,
 * and passes the finished task to FetchComplete. FetchComplete goes by the service's Info,
 * activates on success, sets IsConfigFetchedSucceed and then fires the signal. The bool, int and
 * float reads depend on that flag, while the string read asks only whether the key exists. On a
 * failed check or fetch the flag stays false and the typed reads keep returning their defaults.
 */
using System.Globalization;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Tasks;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.PlayerData.Signals;

namespace Fruitfall.Analytics.Firebase;

/// <summary>
/// The remote configuration every reader uses: one fetch per launch, activated, then announced with
/// <see cref="RemoteConfigFetchedSucceededSignal"/>. Typed reads give their default until that fetch is active.
/// </summary>
public sealed class FirebaseRemoteConfigMobile : IRemoteConfig, IInitializable
{
    private readonly IFirebaseRemoteConfigSdk _sdk;
    private readonly ILogService _logger;
    private readonly SignalBus _signalBus;
    private readonly GameHost _host;

    public FirebaseRemoteConfigMobile(IFirebaseRemoteConfigSdk sdk, ILogService logger, SignalBus signalBus, GameHost host)
    {
        _sdk = sdk ?? throw new ArgumentNullException(nameof(sdk));
        _logger = logger ?? throw new ArgumentNullException(nameof(logger));
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        _host = host ?? throw new ArgumentNullException(nameof(host));
    }

    /// <summary>
    /// Turns true at one place, on the main thread after the activation attempt, and is not set
    /// back to false here.
    /// </summary>
    public bool IsConfigFetchedSucceed { get; private set; }

    public void Initialize()
    {
        _logger.Log("vantlog: FirebaseRemoteConfig InitFirebase");
        StartAsync().Forget();
    }

    // Reads whatever the service holds, also before this launch's fetch is active.
    public string GetRemoteConfigStringValue(string key, string defaultValue = "") => HasKey(key) ? _sdk.GetValue(key) : defaultValue;

    public bool GetRemoteConfigBoolValue(string key, bool defaultValue)
    {
        if (!IsConfigFetchedSucceed || !HasKey(key)) return defaultValue;
        // A text that is not a bool reads as false, not as the default: the remote side said something.
        return bool.TryParse(_sdk.GetValue(key), out var value) && value;
    }

    public void GetRemoteConfigBoolValueAsync(string key, Action<bool> setter, bool defaultValue) =>
        RemoteConfigWaits.SetBoolWhenFetched(this, _host, key, setter, defaultValue);

    /// <summary>
    /// A text that is not a whole number gives the default, unlike the bool read: "12" reads as 12,
    /// but "1.5" gives defaultValue.
    /// </summary>
    public int GetRemoteConfigIntValue(string key, int defaultValue)
    {
        if (!IsConfigFetchedSucceed || !HasKey(key)) return defaultValue;
        return int.TryParse(_sdk.GetValue(key), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : defaultValue;
    }

    /// <summary>
    /// The invariant culture makes "0.5" one half on a machine whose decimal sign is a comma too.
    /// Thousands separators are not accepted, so "1,5" gives the default.
    /// </summary>
    public float GetRemoteConfigFloatValue(string key, float defaultValue)
    {
        if (!IsConfigFetchedSucceed || !HasKey(key)) return defaultValue;
        return float.TryParse(_sdk.GetValue(key), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : defaultValue;
    }

    /// <summary>
    /// A null key, or a service with no active values (null Keys), counts as a missing key, so the
    /// reads fall back to their defaults.
    /// </summary>
    private bool HasKey(string key) => key != null && _sdk.Keys is { } keys && keys.Contains(key);

    private async Task StartAsync()
    {
        DependencyStatus status;
        try
        {
            status = await _sdk.CheckAndFixDependenciesAsync().ConfigureAwait(false);
        }
        catch (Exception e)
        {
            // A check that throws is treated like an unavailable dependency, so it ends at the
            // same early return below.
            status = DependencyStatus.UnavailableOther;
            await _host.Tasks.SwitchToMainThread();
            _logger.Exception(e);
        }
        // The check may complete on a worker thread, and ConfigureAwait(false) does not bring the
        // method back, so it returns to the main thread before going on.
        await _host.Tasks.SwitchToMainThread();
        _logger.Log("vantlog: FirebaseRemoteConfig CheckAndFixDependenciesAsync " + status);
        if (status != DependencyStatus.Available)
        {
            _logger.Error("Could not resolve all Firebase dependencies: " + status);
            return;
        }
        // A zero expiration leaves no cached value fresh enough to be used instead of fetching.
        // The task is kept in a variable because FetchComplete reads its state after the await has
        // thrown.
        var fetch = _sdk.FetchAsync(TimeSpan.Zero);
        try
        {
            await fetch;
        }
        catch (Exception)
        {
            // Reported by FetchComplete from the task's state.
        }
        await _host.Tasks.SwitchToMainThread();
        await FetchComplete(fetch);
    }

    private async Task FetchComplete(Task fetch)
    {
        // The order matters: IsCompleted is also true for a cancelled or faulted task, so success
        // can only be tested last.
        if (fetch.IsCanceled) _logger.Log("vantlog: FirebaseRemoteConfig Fetch canceled.");
        else if (fetch.IsFaulted) _logger.Log("vantlog: FirebaseRemoteConfig Fetch encountered an error.");
        else if (fetch.IsCompleted) _logger.Log("vantlog: FirebaseRemoteConfig Fetch completed successfully!");

        // The task's state is only logged; Info decides what happens. LocalRemoteConfigBackend,
        // for one, completes its task normally after an unreadable override file and reports
        // Failure here.
        var info = _sdk.Info;
        _logger.Log("vantlog: FirebaseRemoteConfig FetchComplete " + info.LastFetchStatus);
        switch (info.LastFetchStatus)
        {
            case LastFetchStatus.Success:
                try
                {
                    await _sdk.ActivateAsync();
                }
                catch (Exception e)
                {
                    // The activation's result does not matter; the values fetched are read either way.
                    _logger.Exception(e);
                }
                await _host.Tasks.SwitchToMainThread();
                _logger.Log("vantlog: FirebaseRemoteConfig Remote data loaded and ready (last fetch time "
                    + info.FetchTime.ToString(CultureInfo.CurrentCulture) + ").");
                // Set before the signal fires, because a handler that reads a typed value during
                // delivery would otherwise get its default.
                IsConfigFetchedSucceed = true;
                _signalBus.Fire(new RemoteConfigFetchedSucceededSignal(this));
                return;
            case LastFetchStatus.Failure:
                switch (info.LastFetchFailureReason)
                {
                    case FetchFailureReason.Throttled:
                        _logger.Log("vantlog: FirebaseRemoteConfig Fetch throttled until " + info.ThrottledEndTime.ToString(CultureInfo.CurrentCulture));
                        return;
                    case FetchFailureReason.Error:
                        _logger.Log("vantlog: FirebaseRemoteConfig Fetch failed for unknown reason");
                        return;
                    case FetchFailureReason.Invalid:
                        return;
                    default:
                        throw new ArgumentOutOfRangeException(nameof(info), info.LastFetchFailureReason, null);
                }
            case LastFetchStatus.Pending:
                _logger.Log("vantlog: FirebaseRemoteConfig Latest Fetch call still pending.");
                return;
            default:
                throw new ArgumentOutOfRangeException(nameof(info), info.LastFetchStatus, null);
        }
    }
}
