/*
 * Turns the client library's callback calls into tasks and keeps the state of one login per run.
 * Initialize starts RunLoginSequence, which fills CurrentPlayer first, then loads own entries and
 * first pages side by side, and sets either IsInitialized or HasFailed at the end. Reading pages,
 * submitting and renaming are refused until IsInitialized is true. Requests go through
 * InvokeAsync, statistic names come from GetKey, and LeaderboardReplies converts profiles and
 * entries into the game's types.
 */
using Fruitfall.Analytics.Leaderboard.Sdk;
using Fruitfall.Engine.Device;
using Fruitfall.Engine.Hosting;
using Fruitfall.Framework.Logging;

namespace Fruitfall.Analytics.Leaderboard;

/// <summary>
/// The online leaderboard over the service's client library. Once the scope is built it logs in silently with the
/// per-install identifier (never a hardware id), loads the profile and, for every pair in use, the player's own
/// entry and the first page; only then does it count as initialised. A failed step ends the sequence for this run:
/// the leaderboard stays off and the game goes on with its local scores.
/// </summary>
public sealed class PlayFabLeaderboardManager : ILeaderboardManager, IInitializable
{
    private readonly PlayFabLeaderboardConfig _config;
    private readonly IPlayFabClientSdk _sdk;
    private readonly DeviceServices _device;
    private readonly GameHost _host;
    private readonly LeaderboardReplies _replies;
    private readonly ILogService _log;
    /// <summary>
    /// Written only by LoadOwnEntry during login. SubmitAsync does not touch it, so a cached entry
    /// keeps the score and place it had at login.
    /// </summary>
    private readonly Dictionary<(string Key, HighScoreType Type), PlayerLeaderboardEntry> _ownEntries = new();
    private readonly List<Action> _onInitialized = new();
    private bool _isStarted;

    public PlayFabLeaderboardManager(PlayFabLeaderboardConfig config, IPlayFabClientSdk sdk, DeviceServices device, GameHost host, ILogService log)
    {
        _host = host ?? throw new ArgumentNullException(nameof(host));
        _config = config ?? throw new ArgumentNullException(nameof(config));
        _sdk = sdk ?? throw new ArgumentNullException(nameof(sdk));
        _device = device ?? throw new ArgumentNullException(nameof(device));
        _log = log ?? throw new ArgumentNullException(nameof(log));
        _replies = new LeaderboardReplies(log);
    }

    public event Action OnInitialized
    {
        // A handler that arrives after login is called at once, inside the subscription. It is
        // stored as well, but the login sequence raises the event only once, so it is not called
        // again.
        add
        {
            ArgumentNullException.ThrowIfNull(value);
            _onInitialized.Add(value);
            if (IsInitialized) value();
        }
        remove => _onInitialized.Remove(value);
    }

    public bool IsInitialized { get; private set; }

    /// <summary>
    /// False together with IsInitialized while the sequence has not ended; the two are never both
    /// true.
    /// </summary>
    public bool HasFailed { get; private set; }

    /// <summary>
    /// Set in the middle of the login sequence, so it can hold a player while IsInitialized is
    /// still false, or after a later step has failed.
    /// </summary>
    public Player? CurrentPlayer { get; private set; }

    /// <summary>Starts the login sequence, once, without waiting for it.</summary>
    public void Initialize()
    {
        // The flag is set before the sequence starts and is never reset, so a second call does
        // nothing, even after a failure.
        if (_isStarted) return;
        _isStarted = true;
        _ = RunLoginSequence();
    }

    /// <summary>
    /// Has no check of IsInitialized, because the login sequence itself calls it before that flag
    /// is set.
    /// </summary>
    public async Task<Player> GetPlayerAsync(string playerId)
    {
        ArgumentException.ThrowIfNullOrEmpty(playerId);
        await _host.Tasks.SwitchToMainThread();
        var reply = await InvokeAsync<GetPlayerProfileRequest, GetPlayerProfileResult>(_sdk.GetPlayerProfile,
            new GetPlayerProfileRequest { PlayFabId = playerId, ProfileConstraints = _config.ProfileConstraints });
        return _replies.ToPlayer(reply.PlayerProfile, playerId);
    }

    public Task<IReadOnlyList<PlayerLeaderboardEntry>> GetLeaderboardAsync(string key, HighScoreType type, int startPosition = 0, int count = 100)
    {
        // A failed guard comes back as a failed task instead of a throw, so
        // FetchUsedLeaderboardsAsync still starts the other pairs and sees the failure when it
        // awaits. A count from 0 to 100 passes; 101 does not.
        try
        {
            Throw.IfNotInitialized(this);
            Throw.IfLessThanZero(startPosition, nameof(startPosition));
            Throw.IfLessThanZero(count, nameof(count));
            Throw.IfGreaterThanOneHundred(count, nameof(count));
        }
        catch (Exception e)
        {
            return Task.FromException<IReadOnlyList<PlayerLeaderboardEntry>>(e);
        }
        return RequestPage(key, type, startPosition, count);
    }

    public Task FetchUsedLeaderboardsAsync(int startPosition = 0, int count = 100)
    {
        var pages = new List<Task>(_config.UsedValues.Count);
        foreach (var (key, type) in _config.UsedValues) pages.Add(GetLeaderboardAsync(key, type, startPosition, count));
        // Completes when every page has answered, and fails if any of them failed. The entries
        // themselves are not handed on.
        return Task.WhenAll(pages);
    }

    /// <summary>
    /// Reads the cache without any request; null means that the pair is not in use or its entry has
    /// not been loaded.
    /// </summary>
    public PlayerLeaderboardEntry? GetCachedCurrentPlayerEntry(string key, HighScoreType type) =>
        _ownEntries.TryGetValue((key, type), out var entry) ? entry : null;

    public async Task SubmitAsync(string key, HighScoreType type, int score)
    {
        // The method is async, so this failure too reaches the caller through the returned task.
        Throw.IfNotInitialized(this);
        await _host.Tasks.SwitchToMainThread();
        var request = new UpdatePlayerStatisticsRequest();
        request.Statistics.Add(new StatisticUpdate { StatisticName = GetKey(key, type), Value = score });
        await InvokeAsync<UpdatePlayerStatisticsRequest, UpdatePlayerStatisticsResult>(_sdk.UpdatePlayerStatistics, request);
    }

    public async Task ChangeNameAsync(string name)
    {
        Throw.IfNotInitialized(this);
        ArgumentNullException.ThrowIfNull(name);
        await _host.Tasks.SwitchToMainThread();
        await InvokeAsync<UpdateUserTitleDisplayNameRequest, UpdateUserTitleDisplayNameResult>(_sdk.UpdateUserTitleDisplayName,
            new UpdateUserTitleDisplayNameRequest { DisplayName = name });
        // Runs only after the service accepted the name, so a refused change leaves the old one in
        // place. CurrentPlayer is not null here, because login sets it before IsInitialized.
        CurrentPlayer!.Name = name;
    }

    /// <summary>The statistic of a key and period, such as "HighestScore_AllTime".</summary>
    public static string GetKey(string key, HighScoreType type) => key + "_" + type;

    /// <summary>
    /// One client call as an awaitable: the reply completes it, the service's error fails it with the error's message.
    /// The library answers on the main thread; the manager's own calls enter the frame loop first, so what follows
    /// their awaits runs there too, whoever started them.
    /// </summary>
    public static Task<TResult> InvokeAsync<TRequest, TResult>(Action<TRequest, Action<TResult>, Action<PlayFabError>> call, TRequest request)
    {
        ArgumentNullException.ThrowIfNull(call);
        // Created without RunContinuationsAsynchronously, so the code after an await can run
        // directly inside the library's callback and stay on its thread. The TrySet calls let the
        // first outcome win; a later one is ignored rather than thrown.
        var completion = new TaskCompletionSource<TResult>();
        try
        {
            // A missing error is replaced, because PlayFabException throws on null; inside the
            // callback that would leave the task uncompleted and its awaiter waiting forever.
            call(request, result => completion.TrySetResult(result), error => completion.TrySetException(new PlayFabException(error ?? PlayFabError.Of(0, "Unknown", "Unknown error"))));
        }
        catch (Exception e)
        {
            // A throw from the call itself also ends in the task, so callers have one path for
            // failures.
            completion.TrySetException(e);
        }
        return completion.Task;
    }

    private async Task RunLoginSequence()
    {
        try
        {
            // Every step after this continues in the frame loop, wherever the scope was built.
            await _host.Tasks.SwitchToMainThread();
            var login = await InvokeAsync<LoginWithAndroidDeviceIDRequest, LoginResult>(_sdk.LoginWithAndroidDeviceID,
                new LoginWithAndroidDeviceIDRequest { AndroidDeviceId = _device.Info.InstallId, CreateAccount = true });
            // The id is checked here because the profile request and the search for the own entry
            // both depend on it.
            if (string.IsNullOrEmpty(login.PlayFabId)) throw new PlayFabException(PlayFabError.Of(0, "InvalidReply", "The login reply named no player."));
            // Must finish before the steps below, since LoadOwnEntry compares entries with
            // CurrentPlayer's id.
            CurrentPlayer = await GetPlayerAsync(login.PlayFabId);
            // Two steps for each pair: four pairs start eight requests, none waiting for another.
            var steps = new List<Task>(_config.UsedValues.Count * 2);
            foreach (var (key, type) in _config.UsedValues)
            {
                steps.Add(LoadOwnEntry(key, type));
                // Calls RequestPage directly, because GetLeaderboardAsync would refuse while
                // IsInitialized is still false. The page is not kept here; only its success counts
                // towards login.
                steps.Add(RequestPage(key, type, 0, 100));
            }
            // Waits for every step, even when one has already failed, and then throws on to the
            // catch below.
            await Task.WhenAll(steps);
        }
        catch (Exception e)
        {
            HasFailed = true;
            _log.Warning("[Leaderboard] The online leaderboard is off for this run: " + LeaderboardReplies.ForLog(e.Message));
            return;
        }
        // Set before the handlers run, so they can use the guarded methods. A handler that
        // subscribes another finds the flag true and the new one is called at once; the copied
        // array keeps that addition from disturbing the loop and from being called twice.
        IsInitialized = true;
        _log.Log("[Leaderboard] Logged in as " + CurrentPlayer.Id + ".");
        foreach (var handler in _onInitialized.ToArray()) handler();
    }

    private async Task LoadOwnEntry(string key, HighScoreType type)
    {
        var reply = await InvokeAsync<GetLeaderboardAroundPlayerRequest, GetLeaderboardAroundPlayerResult>(_sdk.GetLeaderboardAroundPlayer,
            new GetLeaderboardAroundPlayerRequest { StatisticName = GetKey(key, type), MaxResultsCount = 1, ProfileConstraints = _config.ProfileConstraints });
        // Exactly one entry must carry the current player's id. Entries of others are skipped,
        // while none or two throw, which makes the whole login sequence fail.
        PlayerLeaderboardEntry? own = null;
        var player = CurrentPlayer!.Id;
        foreach (var entry in _replies.ToEntries(reply.Leaderboard))
        {
            if (entry.Player.Id != player) continue;
            if (own != null) throw new InvalidOperationException("The service sent the player's own entry of " + GetKey(key, type) + " twice.");
            own = entry;
        }
        _ownEntries[(key, type)] = own ?? throw new InvalidOperationException("The service sent no own entry of " + GetKey(key, type) + ".");
    }

    /// <summary>
    /// Checks no arguments and no login state; GetLeaderboardAsync does so for outside callers, and
    /// the login sequence passes fixed values.
    /// </summary>
    private async Task<IReadOnlyList<PlayerLeaderboardEntry>> RequestPage(string key, HighScoreType type, int startPosition, int count)
    {
        await _host.Tasks.SwitchToMainThread();
        var reply = await InvokeAsync<GetLeaderboardRequest, GetLeaderboardResult>(_sdk.GetLeaderboard, new GetLeaderboardRequest
        {
            StatisticName = GetKey(key, type), StartPosition = startPosition, MaxResultsCount = count, ProfileConstraints = _config.ProfileConstraints,
        });
        return _replies.ToEntries(reply.Leaderboard);
    }
}
