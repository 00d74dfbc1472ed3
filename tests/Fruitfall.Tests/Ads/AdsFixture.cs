using Fruitfall.Ads;
using Fruitfall.Ads.Settings;
using Fruitfall.Analytics;
using Fruitfall.Engine.DI;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.PlayerData.Level;
using Fruitfall.PlayerData.Session;
using Fruitfall.PlayerData.Signals;
using Fruitfall.Testing;
using Fruitfall.Tests.UI.Screens;

namespace Fruitfall.Tests.Ads;

/// <summary>
/// A headless game whose ads come from fake networks: the facade with the shipped settings (break ads and the focus
/// rule off unless a test turns them on), remote values set per test, and steps of real (unscaled) time.
/// </summary>
internal sealed class AdsFixture : IDisposable
{
    public AdsFixture(FakeAppOpenAd[]? appOpenAds = null, FakeAdNetwork[]? networks = null, Action<ContainerBuilder>? more = null, GameHost? host = null,
        bool loadGameData = false, Action<ContainerBuilder>? before = null)
    {
        networks ??= [new FakeAdNetwork()];
        Network = networks[0];
        Game = new ScreenFixture(more, host: host, before: builder =>
        {
            before?.Invoke(builder);
            AdsTestScope.Configure(builder, networks, appOpenAds);
        });
        if (loadGameData) Game.LoadGameData();
        Settings.EnableBreakAds = false;
        Settings.EnableInterCappingTimeFocus = false;
    }

    public ScreenFixture Game { get; }

    public FakeAdNetwork Network { get; }

    public PaviskAdServiceWrapper Ads => Game.Resolve<PaviskAdServiceWrapper>();

    public AdServicesConfig Config => Game.Resolve<AdServicesConfig>();

    public AdSettings Settings => Game.Resolve<ThirdPartiesConfig>().AdSettings;

    public SignalBus Bus => Game.Bus;

    /// <summary>Activates remote values and announces the fetch, as the remote configuration does.</summary>
    public void Remote(params (string Key, string Value)[] values)
    {
        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (key, value) in values) map[key] = value;
        Game.Resolve<InMemoryRemoteConfig>().CompleteFetch(map);
        Bus.Fire(new RemoteConfigFetchedSucceededSignal(Game.Resolve<IRemoteConfig>()));
    }

    /// <summary>The session count, as the session record holds it once the player data has loaded.</summary>
    public int Session
    {
        set => Game.Resolve<PaviskGameSessionData>().OpenTime = value;
    }

    public int Level
    {
        set => Game.Resolve<PaviskUserLevelData>().CurrentLevel = value;
    }

    /// <summary>Runs frames of a tenth of a second of real time.</summary>
    public void Seconds(double seconds)
    {
        for (var t = 0.0; t < seconds - 1e-9; t += 0.1) Game.AnyHost.RunFrame(Math.Min(0.1, seconds - t));
    }

    public IReadOnlyList<string> Warnings => Game.Log.Messages(LogSeverity.Warning);

    public IReadOnlyList<string> Infos => Game.Log.Messages(LogSeverity.Info);

    public void Dispose() => Game.Dispose();
}
