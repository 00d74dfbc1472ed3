using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Fruitfall.Analytics;
using Fruitfall.Analytics.Leaderboard;
using Fruitfall.Analytics.Leaderboard.Http;
using Fruitfall.Gameplay.States;
using Fruitfall.Screens.Home;
using Fruitfall.Screens.Leaderboard;
using Fruitfall.Screens.Lose;
using Fruitfall.Screens.PlayerName;
using Fruitfall.Tests.Analytics.Leaderboard;
using Fruitfall.UI.Screens;

namespace Fruitfall.Tests.Screens;

/// <summary>The leaderboard screen in the booted game, reached through the home screen's button, with the server up and down.</summary>
public sealed class LeaderboardScreenTests
{
    [Fact]
    public async Task WithTheServerRunningARunsBestAppearsOnTheLeaderboardWithThePlayersName()
    {
        await using var server = await TestLeaderboardServer.StartAsync(TestLeaderboardServer.Sqlite, now: DateTimeOffset.UtcNow);
        await server.AddPlayerAsync("Mia", ("HighestScore_Daily", 5000), ("HighestScore_AllTime", 5000));
        await server.AddPlayerAsync("Leo", ("HighestScore_Daily", 10), ("HighestScore_AllTime", 8000));
        using var menus = new MenuTestBed(settings: new Dictionary<string, string> { [LeaderboardBackends.ServerAddressKey] = server.Address.ToString() });
        var leaderboard = menus.Resolve<ILeaderboardManager>();
        Assert.True(menus.StepUntil(() => leaderboard.IsInitialized, 600, realTime: true), "the leaderboard did not start: " + string.Join(" | ", menus.Warnings()));

        // The first run ends with the name popup; the run's best goes to the server as the run is lost.
        menus.Record.AddScore(1200 - menus.Record.CurrentGameModeState!.Score);
        // The score may unlock a mode, whose popup the player closes first.
        menus.CloseRunPopups();
        menus.LoseRun();
        Assert.True(menus.StepUntil(() => menus.Active is ChangeNamePopupPresenter { ScreenStatus: ScreenStatus.Opened }));
        var naming = (ChangeNamePopupPresenter)menus.Active!;
        naming.View.InputField.Text = "Ann Baker";
        naming.View.ConfirmButton.Click();
        // The name travels apart from the page: the page is asked for once the server has it.
        Assert.True(menus.StepUntil(() => leaderboard.CurrentPlayer?.Name == "Ann Baker", 600, realTime: true), "the name did not reach the server");
        var screen = OpenThroughHome(menus);
        Assert.True(menus.StepUntil(() => Rows(screen).Count == 3, 600, realTime: true), "the list did not fill: " + string.Join(" | ", Rows(screen)));

        Assert.Equal(["1 Mia 5000", "2 Ann Baker 1200", "3 Leo 10"], Rows(screen));
        var own = screen.View.PlayerItemView;
        Assert.Equal(("Ann Baker", "1200"), (own.TxtName.Text, own.TxtScore.Text));
        Assert.True(own.MedalTop2.ActiveSelf && !own.MedalTop1.ActiveSelf && !own.TxtRank.GameObject.ActiveSelf);
        Assert.True(own.ChangeNameButton.GameObject.ActiveSelf);
        Assert.False(screen.View.TxtStatus.GameObject.ActiveSelf);
        Assert.True(Tab(screen, HighScoreType.Daily).ActiveObjects[0].ActiveSelf);
        Assert.IsType<GameHomeState>(menus.Machine.CurrentState);

        // The all-time tab: the server's own order, the player below the two who scored more.
        Tab(screen, HighScoreType.AllTime).GetComponent<Engine.UI.Button>()!.Click();
        Assert.True(menus.StepUntil(() => Rows(screen).FirstOrDefault() == "1 Leo 8000", 600, realTime: true));
        Assert.Equal(["1 Leo 8000", "2 Mia 5000", "3 Ann Baker 1200"], Rows(screen));
        Assert.Equal("1200", own.TxtScore.Text);
        Assert.True(own.MedalTop3.ActiveSelf);
        Assert.False(Tab(screen, HighScoreType.Daily).ActiveObjects[0].ActiveSelf);

        // Renaming from the own row: the row shows the new name at once, the list at its next page.
        own.ChangeNameButton.Click();
        Assert.True(menus.StepUntil(() => menus.Active is ChangeNamePopupPresenter { ScreenStatus: ScreenStatus.Opened }));
        var rename = (ChangeNamePopupPresenter)menus.Active!;
        Assert.True(rename.View.BtnClose.GameObject.ActiveSelf);
        rename.View.InputField.Text = "Kai";
        rename.View.ConfirmButton.Click();
        Assert.Equal("Kai", own.TxtName.Text);
        Assert.Contains("3 Ann Baker 1200", Rows(screen));
        Assert.True(menus.StepUntil(() => leaderboard.CurrentPlayer?.Name == "Kai", 600, realTime: true));
        // The test waits without awaiting: its awaits would come back in frames nobody runs while it waits.
        var reader = Outside(server.LoginAsync(Guid.NewGuid().ToString("D"))).Ticket;
        var (_, page) = Outside(server.CallAsync("GetLeaderboard", new { statisticName = "HighestScore_AllTime", maxResultsCount = 10, profileConstraints = new { showDisplayName = true } }, reader));
        Assert.Contains("\"Kai\"", page.ToString());

        // Home and back: the first tab again.
        screen.View.BtnBack.Click();
        Assert.True(menus.StepUntil(() => menus.Active is HomeScreenPresenter { ScreenStatus: ScreenStatus.Opened }));
        ((HomeScreenPresenter)menus.Active!).View.BtnLeaderboard.Click();
        // Its opening may wait for the server's answer to the page it had asked for: real time passes between frames.
        Assert.True(menus.StepUntil(() => menus.Active is LeaderboardScreenPresenter { ScreenStatus: ScreenStatus.Opened }, 600, realTime: true),
            "the leaderboard did not open again: " + menus.Active?.GetType().Name + " " + menus.Active?.ScreenStatus + " | " + string.Join(" | ", menus.Warnings()));
        Assert.True(menus.StepUntil(() => Tab(screen, HighScoreType.Daily).ActiveObjects[0].ActiveSelf && Rows(screen).FirstOrDefault() == "1 Mia 5000", 600, realTime: true));
        Assert.Empty(menus.Errors());
    }

    public static TheoryData<string> DownServers => new() { "refusing", "silent" };

    [Theory]
    [MemberData(nameof(DownServers))]
    public void WithTheServerDownTheScreenShowsTheLocalScoresAndNeitherAFrameNorTheQuitWaits(string kind)
    {
        using var down = new DownServer(kind == "silent");
        var frames = new Stopwatch();
        var longest = TimeSpan.Zero;
        var menus = new MenuTestBed(settings: new Dictionary<string, string> { [LeaderboardBackends.ServerAddressKey] = down.Address });
        try
        {
            var leaderboard = menus.Resolve<ILeaderboardManager>();
            menus.Record.AddScore(700 - menus.Record.CurrentGameModeState!.Score);
            menus.CloseRunPopups();
            menus.LoseRun();
            Assert.True(menus.StepUntil(() => menus.Active is ChangeNamePopupPresenter { ScreenStatus: ScreenStatus.Opened }));
            var naming = (ChangeNamePopupPresenter)menus.Active!;
            naming.View.InputField.Text = "Ann Baker";
            naming.View.ConfirmButton.Click();
            var screen = OpenThroughHome(menus);
            // Whether the server refuses at once or never answers, the screen gives up within its wait.
            for (var i = 0; i < 60 * 8 && !screen.View.TxtStatus.GameObject.ActiveSelf; i++)
            {
                frames.Restart();
                menus.Step();
                if (frames.Elapsed > longest) longest = frames.Elapsed;
                Thread.Sleep(1);
            }
            Assert.True(screen.View.TxtStatus.GameObject.ActiveSelf, "the screen still waits");
            Assert.False(leaderboard.IsInitialized);
            Assert.Equal(LeaderboardScreenPresenter.OfflineStatus, screen.View.TxtStatus.Text);
            menus.Step(10);
            Assert.Equal(["1 You 700"], Rows(screen));
            var own = screen.View.PlayerItemView;
            Assert.Equal(("You", "700", "N/A"), (own.TxtName.Text, own.TxtScore.Text, own.TxtRank.Text));
            // A frame that waited on the server would take its whole call timeout; a loaded machine may still pause a frame.
            Assert.True(longest < HttpPlayFabClient.CallTimeout / 5, "a frame took " + longest.TotalMilliseconds + " ms");
            Assert.Contains(menus.Warnings(), w => w.StartsWith("The player's name was not sent to the leaderboard", StringComparison.Ordinal));
        }
        finally
        {
            var quit = Stopwatch.StartNew();
            menus.Dispose();
            Assert.True(quit.Elapsed < HttpPlayFabClient.CallTimeout * 0.6, "the quit took " + quit.Elapsed.TotalSeconds + " s");
        }
    }

    // A call to the server from inside the game's frames: it needs no frame to finish, so it can be waited for.
    private static T Outside<T>(Task<T> call) => call.GetAwaiter().GetResult();

    // Lost run → lose screen → Home → the leaderboard button, as the player goes.
    private static LeaderboardScreenPresenter OpenThroughHome(MenuTestBed menus)
    {
        Assert.True(menus.StepUntil(() => menus.Active is LoseScreenPresenter { ScreenStatus: ScreenStatus.Opened }), "no lose screen");
        ((LoseScreenPresenter)menus.Active!).View.BtnHome.Click();
        Assert.True(menus.StepUntil(() => menus.Active is HomeScreenPresenter { ScreenStatus: ScreenStatus.Opened }), "no home screen");
        var home = (HomeScreenPresenter)menus.Active!;
        home.View.BtnLeaderboard.Click();
        Assert.True(menus.StepUntil(() => menus.Active is LeaderboardScreenPresenter { ScreenStatus: ScreenStatus.Opened }), "the leaderboard did not open");
        return (LeaderboardScreenPresenter)menus.Active!;
    }

    private static HighScoreTypeButton Tab(LeaderboardScreenPresenter screen, HighScoreType type) => screen.View.TypeButtons.Single(t => t.Type == type);

    // The rows, as "rank name score": as their views show them (a medal counts as its rank) where the list has made
    // one, else as their models say; the list makes views only for the rows in sight.
    internal static List<string> Rows(LeaderboardScreenPresenter screen)
    {
        var rows = new List<string>();
        var adapter = screen.View.ItemsAdapter;
        var shown = adapter.GetPresenters();
        for (var i = 0; i < adapter.Models.Count; i++)
        {
            var model = adapter.Models[i];
            var presenter = shown.FirstOrDefault(p => p.View != null && p.View.GameObject.ActiveInHierarchy && ReferenceEquals(p.Model, model));
            if (presenter == null)
            {
                rows.Add((model.Rank?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "N/A") + " " + (model.Name ?? "Anonymous") + " " + model.Score);
                continue;
            }
            var view = presenter.View;
            var rank = view.MedalTop1.ActiveSelf ? "1" : view.MedalTop2.ActiveSelf ? "2" : view.MedalTop3.ActiveSelf ? "3" : view.TxtRank.Text;
            rows.Add(rank + " " + view.TxtName.Text + " " + view.TxtScore.Text);
        }
        return rows;
    }

    /// <summary>A leaderboard address where nothing answers: a port nobody listens on, or a listener that takes connections and never replies.</summary>
    private sealed class DownServer : IDisposable
    {
        private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
        private readonly List<TcpClient> _held = new();
        private readonly bool _isSilent;

        public DownServer(bool isSilent)
        {
            _isSilent = isSilent;
            _listener.Start();
            var port = ((IPEndPoint)_listener.LocalEndpoint).Port;
            Address = "http://127.0.0.1:" + port + "/";
            if (isSilent) _ = Hold();
            else _listener.Stop();
        }

        public string Address { get; }

        public void Dispose()
        {
            _listener.Stop();
            lock (_held)
                foreach (var client in _held) client.Dispose();
        }

        private async Task Hold()
        {
            try
            {
                while (_isSilent)
                {
                    var client = await _listener.AcceptTcpClientAsync();
                    lock (_held) _held.Add(client);
                }
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException or InvalidOperationException)
            {
                // The listener stopped at the end of the test.
            }
        }
    }
}
