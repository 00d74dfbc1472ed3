using Fruitfall.Ads;
using Fruitfall.Engine.Device;
using Fruitfall.Framework.Signals;
using Fruitfall.PlayerData.Signals;
using Fruitfall.Screens.Connectivity;
using Fruitfall.Tests.App;
using Fruitfall.UI.Screens;

namespace Fruitfall.Tests.Screens.Shop;

/// <summary>The connection watch of the booted game: it looks only while a run is played, from 90 s of play on.</summary>
public sealed class ConnectivityCheckInTheGameTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "fruitfall-online-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        Fruitfall.Testing.TestFolders.Delete(_folder);
    }

    private static (BootedGame Game, List<ConnectErrorPopupPresenter> Opened) OfflineRun(string folder, bool removeAds = false)
    {
        ShopInTheGameTests.LaterSession(folder);
        var game = new BootedGame(folder);
        var opened = new List<ConnectErrorPopupPresenter>();
        game.Resolve<SignalBus>().Subscribe<ScreenShowSignal>(s =>
        {
            if (s.ScreenPresenter is ConnectErrorPopupPresenter popup) opened.Add(popup);
        });
        game.PlayFromHome();
        if (removeAds) game.Resolve<PaviskAdServiceWrapper>().RemoveAds();
        game.Resolve<DeviceServices>().Reachability.Override = NetworkReachability.NotReachable;
        return (game, opened);
    }

    // Probes end on worker threads: frames pass with a little real time each until the popup is up.
    private static void PlaySeconds(BootedGame game, double seconds)
    {
        for (var i = 0; i < (int)(seconds * 60); i++)
        {
            game.Host.Step();
            if (i % 30 == 0) Thread.Sleep(1);
        }
    }

    // A probe's answer comes from a worker thread, which a busy test run may start late: frames go on, with real
    // time between them, until the answer has been acted on or ten seconds have passed.
    private static void PlayUntil(BootedGame game, Func<bool> done, string what)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!done() && clock.Elapsed < TimeSpan.FromSeconds(10))
        {
            game.Host.Step();
            Thread.Sleep(1);
        }
        Assert.True(done(), what + " did not happen within ten seconds of real time");
    }

    [Fact]
    public void OfflineInARunThePopupComesAfterNinetySecondsOfPlayAndAgainEveryCheckOnceClosed()
    {
        var (game, opened) = OfflineRun(_folder);
        using (game)
        {
            var watch = game.ResolveInMain<CheckInternetHelper>();
            Assert.True(watch.IsWatching);
            // The fetch came during loading: the watch started with the main scene.
            var due = watch.WatchStartTime!.Value + CheckInternetHelper.DELAY_CHECK_INTERVAL;
            PlaySeconds(game, due - game.Host.Time.ScaledTime - 0.5);
            Assert.Empty(opened);
            Assert.Equal(0, watch.Checks);

            PlayUntil(game, () => opened.Count == 1, "The lost-connection popup");
            // While it is the active screen, later checks open nothing more.
            PlaySeconds(game, 6);
            Assert.Single(opened);
            Assert.IsType<ConnectErrorPopupPresenter>(game.ActiveScreen);

            // Another fetch starts no second watch.
            game.Resolve<SignalBus>().Fire(new RemoteConfigFetchedSucceededSignal(game.Resolve<Fruitfall.Analytics.IRemoteConfig>()));
            Assert.True(watch.IsWatching);

            game.ActiveScreen!.CloseViewAsync();
            game.StepUntil(() => game.ActiveScreen is not ConnectErrorPopupPresenter, 2, "The popup closed");
            var checks = watch.Checks;
            PlayUntil(game, () => opened.Count == 2, "The popup again, a check later");
            Assert.True(watch.Checks - checks >= 1, "no check between the close and the popup's return");
        }
    }

    [Fact]
    public void WithAdsRemovedTheWatchNeverOpensThePopup()
    {
        var (game, opened) = OfflineRun(_folder, removeAds: true);
        using (game)
        {
            PlaySeconds(game, 95);
            Assert.True(game.ResolveInMain<CheckInternetHelper>().Checks > 0);
            Assert.Empty(opened);
        }
    }

    [Fact]
    public void OfflineOnHomeAfterARunTheWatchStandsStill()
    {
        ShopInTheGameTests.LaterSession(_folder);
        using var game = new BootedGame(_folder);
        game.PlayFromHome();
        game.StepSeconds(1);
        game.ResolveInMain<Fruitfall.Screens.Common.IRunFlow>().EnterHome();
        game.UntilHome();
        var checks = game.ResolveInMain<CheckInternetHelper>().Checks;
        game.Resolve<DeviceServices>().Reachability.Override = NetworkReachability.NotReachable;
        PlaySeconds(game, 120);
        Assert.Equal(checks, game.ResolveInMain<CheckInternetHelper>().Checks);
        Assert.IsNotType<ConnectErrorPopupPresenter>(game.ActiveScreen);
    }
}
