using System.Diagnostics;
using Fruitfall.Analytics;
using Fruitfall.Analytics.Leaderboard;
using Fruitfall.Analytics.Leaderboard.Http;
using Fruitfall.Analytics.Leaderboard.Local;
using Fruitfall.Analytics.Leaderboard.Sdk;
using Fruitfall.Engine.Device;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Logging;
using Fruitfall.Engine.Storage;
using Fruitfall.Framework.Logging;

namespace Fruitfall.Tests.Analytics.Leaderboard;

/// <summary>
/// The game's online leaderboard on a headless host over one of its backends: the store kept on this computer, or
/// the server over HTTP. Frames are pumped (with real time between them, for the network) while a test waits.
/// </summary>
internal sealed class LeaderboardBed : IAsyncDisposable
{
    public const string InProcess = "in-process store";

    public static readonly IReadOnlyList<HighScoreType> Periods = [HighScoreType.AllTime, HighScoreType.Daily, HighScoreType.Monthly, HighScoreType.Weekly];

    private LeaderboardBed(string backend, TestLeaderboardServer? server)
    {
        Backend = backend;
        Server = server;
        Folder = Path.Combine(Path.GetTempPath(), "fruitfall-lb-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        Host = new HeadlessHost(3);
        Log = new RecordingLogSink();
        Host.Log.Use(Log);
        Logger = new LogService(Host);
        Store = KeyValueStore.InFolder(Folder, Host.Log);
        Sdk = NewClient();
        Manager = NewManager(Sdk, Store);
    }

    public string Backend { get; }

    public TestLeaderboardServer? Server { get; }

    public string Folder { get; }

    public HeadlessHost Host { get; }

    public RecordingLogSink Log { get; }

    public ILogService Logger { get; }

    public KeyValueStore Store { get; }

    public IPlayFabClientSdk Sdk { get; }

    public PlayFabLeaderboardManager Manager { get; }

    /// <summary>A bed over <paramref name="backend"/>: <see cref="InProcess"/>, or a server on SQLite or PostgreSQL.</summary>
    public static async Task<LeaderboardBed> CreateAsync(string backend, TimeSpan? ticketLifetime = null)
    {
        var server = backend == InProcess ? null : await TestLeaderboardServer.StartAsync(backend, ticketLifetime);
        return new LeaderboardBed(backend, server);
    }

    /// <summary>A client of the bed's backend: the in-process store is one per data folder, the server's a new connection.</summary>
    public IPlayFabClientSdk NewClient() => Server == null
        ? new LocalPlayFabClient(Path.Combine(Folder, LocalPlayFabClient.FileName), Host, Logger)
        : new HttpPlayFabClient(LeaderboardBackends.TryParseAddress(Server.Address.ToString(), out var address) ? address : Server.Address, Host);

    /// <summary>The game's manager over a client, logging in as the install of <paramref name="store"/>, with names, avatars and countries.</summary>
    public PlayFabLeaderboardManager NewManager(IPlayFabClientSdk sdk, KeyValueStore store)
    {
        var config = new PlayFabLeaderboardConfig(["HighestScore"], Periods,
            new PlayerProfileViewConstraints { ShowDisplayName = true, ShowAvatarUrl = true, ShowLocations = true });
        return new PlayFabLeaderboardManager(config, sdk, new DeviceServices(store, new HostOptions(), Host.Clock), Host, Logger);
    }

    /// <summary>Starts the manager's login and pumps frames until it has finished (or failed).</summary>
    public PlayFabLeaderboardManager Start(PlayFabLeaderboardManager? manager = null)
    {
        manager ??= Manager;
        manager.Initialize();
        PumpUntil(() => manager.IsInitialized || manager.HasFailed);
        return manager;
    }

    /// <summary>Pumps frames until the task ends; its result, or its failure thrown.</summary>
    public T Pump<T>(Task<T> task)
    {
        PumpUntil(() => task.IsCompleted);
        return task.GetAwaiter().GetResult();
    }

    public void Pump(Task task)
    {
        PumpUntil(() => task.IsCompleted);
        task.GetAwaiter().GetResult();
    }

    public void PumpUntil(Func<bool> done, double seconds = 20)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            if (clock.Elapsed.TotalSeconds > seconds) throw new TimeoutException("Nothing came within " + seconds + " s: " + string.Join(" | ", Log.Lines.TakeLast(3).Select(l => l.Message)));
            Host.RunFrame(1.0 / 60.0);
            if (Server != null) Thread.Sleep(1);
        }
    }

    /// <summary>Another player of the backend, with a name and scores: through the server's API, or through the store's client as a second install.</summary>
    public void AddPlayer(string name, params (HighScoreType Period, int Score)[] scores)
    {
        if (Server != null)
        {
            Server.AddPlayerAsync(name, scores.Select(s => (PlayFabLeaderboardManager.GetKey("HighestScore", s.Period), s.Score)).ToArray()).GetAwaiter().GetResult();
            return;
        }
        var login = Pump(PlayFabLeaderboardManager.InvokeAsync<LoginWithAndroidDeviceIDRequest, LoginResult>(Sdk.LoginWithAndroidDeviceID,
            new LoginWithAndroidDeviceIDRequest { AndroidDeviceId = Guid.NewGuid().ToString("D"), CreateAccount = true }));
        Assert.False(string.IsNullOrEmpty(login.PlayFabId));
        Pump(PlayFabLeaderboardManager.InvokeAsync<UpdateUserTitleDisplayNameRequest, UpdateUserTitleDisplayNameResult>(Sdk.UpdateUserTitleDisplayName,
            new UpdateUserTitleDisplayNameRequest { DisplayName = name }));
        if (scores.Length == 0) return;
        var update = new UpdatePlayerStatisticsRequest();
        foreach (var (period, score) in scores) update.Statistics.Add(new StatisticUpdate { StatisticName = PlayFabLeaderboardManager.GetKey("HighestScore", period), Value = score });
        Pump(PlayFabLeaderboardManager.InvokeAsync<UpdatePlayerStatisticsRequest, UpdatePlayerStatisticsResult>(Sdk.UpdatePlayerStatistics, update));
    }

    public async ValueTask DisposeAsync()
    {
        (Sdk as IDisposable)?.Dispose();
        Host.Dispose();
        if (Server != null) await Server.DisposeAsync();
        Fruitfall.Testing.TestFolders.Delete(Folder);
    }
}
