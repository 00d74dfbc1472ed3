using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Tasks;

namespace Fruitfall.Analytics;

/// <summary>The wait behind <see cref="IRemoteConfig.GetRemoteConfigBoolValueAsync"/>, shared by every provider.</summary>
public static class RemoteConfigWaits
{
    /// <summary>
    /// How long a reader waits for a fetch, in real seconds. Past it the reader keeps its own value, as it would
    /// with no fetch at all; the bound only stops a poll that could run every frame for the whole launch.
    /// </summary>
    public const double ReaderWaitLimitSeconds = 120;

    public static void SetBoolWhenFetched(IRemoteConfig config, GameHost host, string key, Action<bool> setter, bool defaultValue)
    {
        ArgumentNullException.ThrowIfNull(config);
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(setter);
        Wait(config, host, key, setter, defaultValue).Forget();
    }

    private static async Task Wait(IRemoteConfig config, GameHost host, string key, Action<bool> setter, bool defaultValue)
    {
        var deadline = host.Time.RealtimeSinceStartup + ReaderWaitLimitSeconds;
        await host.Tasks.WaitUntil(() => config.IsConfigFetchedSucceed || host.Time.RealtimeSinceStartup > deadline);
        if (config.IsConfigFetchedSucceed) setter(config.GetRemoteConfigBoolValue(key, defaultValue));
    }
}
