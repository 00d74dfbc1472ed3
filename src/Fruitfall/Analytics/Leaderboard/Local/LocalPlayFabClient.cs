/*
 * Answers login, profile, ranking, score and name calls from dictionaries in memory, which the
 * constructor fills from a JSON file. Each service call hands a function to Answer, which runs it
 * on the main thread a frame later and passes its result, or the error of a LocalRefusal thrown
 * inside it, to one of the caller's two actions. A login has to come first, since the other calls
 * refuse until _loggedIn is set. Calls that change data go through Save, which turns the whole
 * state into text for a single background writer; that hand-over is guarded by _writeGate. Dispose
 * waits for the writer and ends the answers.
 */
using System.Security.Cryptography;
using Fruitfall.Analytics.Leaderboard.Sdk;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Storage;
using Fruitfall.Framework.Logging;
using Fruitfall.Screens.PlayerName;
using Newtonsoft.Json;

namespace Fruitfall.Analytics.Leaderboard.Local;

/// <summary>
/// The leaderboard kept on this computer, for a game without a server: the client library's calls answered in
/// process, a frame later, as the server answers them (the best value of a period counts, a player without one gets
/// an entry of 0 after everyone else), with its data in <see cref="FileName"/> in the data folder. The file is
/// written on the thread pool, never in a frame, and once more, waited for, when the game closes.
/// </summary>
public sealed class LocalPlayFabClient : IPlayFabClientSdk, IDisposable
{
    public const string FileName = "leaderboard.json";

    private static readonly TimeSpan CloseWriteLimit = TimeSpan.FromSeconds(1);

    private readonly string _path;
    private readonly GameHost _host;
    private readonly ILogService _log;
    private readonly Dictionary<string, LocalPlayerRecord> _players = new(StringComparer.Ordinal);
    /// <summary>
    /// Device id to player id, the way back from a LocalPlayerRecord. Login and Load fill it
    /// together with _players, so an id found here can be looked up there without a check.
    /// </summary>
    private readonly Dictionary<string, string> _playerOfDevice = new(StringComparer.Ordinal);
    /// <summary>
    /// Records by statistic and period, then by player id, so a player has at most one record in
    /// each. A new period simply gives a new key; records of ended periods stay here and go on
    /// being saved.
    /// </summary>
    private readonly Dictionary<(string Name, string Period), Dictionary<string, LocalStatisticRecord>> _statistics = new();
    /// <summary>
    /// Guards _pendingWrite, _isWriterRunning and _writing. The dictionaries need no lock because
    /// the calls touch them on the main thread and the worker sees only finished text.
    /// </summary>
    private readonly object _writeGate = new();
    /// <summary>
    /// False only when an unreadable file could not be moved away; Save then does nothing, so that
    /// file is not overwritten.
    /// </summary>
    private readonly bool _isWritable = true;
    /// <summary>
    /// The newest text not yet taken by a writer, or null. Replacing an older one loses nothing,
    /// since each text holds the whole state.
    /// </summary>
    private string? _pendingWrite;
    private bool _isWriterRunning;
    private Task _writing = Task.CompletedTask;
    /// <summary>
    /// The player of the last successful login. A later login replaces it, and a refused one leaves
    /// it as it was.
    /// </summary>
    private string? _loggedIn;
    private bool _isDisposed;

    public LocalPlayFabClient(string path, GameHost host, ILogService log)
    {
        _path = path ?? throw new ArgumentNullException(nameof(path));
        _host = host ?? throw new ArgumentNullException(nameof(host));
        _log = log ?? throw new ArgumentNullException(nameof(log));
        // Load uses _path and _log, so it has to come after they are set.
        _isWritable = Load();
    }

    public void LoginWithAndroidDeviceID(LoginWithAndroidDeviceIDRequest request, Action<LoginResult> resultCallback, Action<PlayFabError> errorCallback) =>
        Answer(resultCallback, errorCallback, () =>
        {
            var device = request.AndroidDeviceId;
            if (string.IsNullOrEmpty(device) || device.Length > 64) throw Refused("InvalidParams", "AndroidDeviceId must be 1 to 64 characters.");
            var created = false;
            if (!_playerOfDevice.TryGetValue(device, out var id))
            {
                if (!request.CreateAccount) throw Refused("AccountNotFound", "No player has this device id.", 404);
                // Eight random bytes give an id of 16 hexadecimal digits. The device id stays in
                // the record and is not part of any reply.
                id = Convert.ToHexString(RandomNumberGenerator.GetBytes(8));
                _players[id] = new LocalPlayerRecord { Id = id, DeviceId = device };
                _playerOfDevice[device] = id;
                created = true;
                Save();
            }
            _loggedIn = id;
            return new LoginResult { PlayFabId = id, SessionTicket = "local", NewlyCreated = created };
        });

    public void GetPlayerProfile(GetPlayerProfileRequest request, Action<GetPlayerProfileResult> resultCallback, Action<PlayFabError> errorCallback) =>
        Answer(resultCallback, errorCallback, () =>
        {
            // Called only for its refusal: any logged-in player may ask for the profile of any
            // other, by the id in the request.
            LoggedIn();
            if (!_players.TryGetValue(request.PlayFabId ?? "", out var player)) throw Refused("AccountNotFound", "No player has this id.", 404);
            return new GetPlayerProfileResult { PlayerProfile = Profile(player, request.ProfileConstraints) };
        });

    public void GetLeaderboardAroundPlayer(GetLeaderboardAroundPlayerRequest request, Action<GetLeaderboardAroundPlayerResult> resultCallback, Action<PlayFabError> errorCallback) =>
        Answer(resultCallback, errorCallback, () =>
        {
            var me = LoggedIn();
            var count = Count(request.MaxResultsCount);
            var ranked = Ranked(Statistic(request.StatisticName));
            var at = ranked.FindIndex(s => s.PlayerId == me);
            // Positions count from 0. A player without a record is placed just past the last one:
            // with 3 ranked players the own entry gets position 3 and value 0, and no record is
            // stored for it.
            var own = at >= 0 ? Entry(ranked[at], at, request.ProfileConstraints) : Entry(me, 0, ranked.Count, request.ProfileConstraints);
            var entries = new List<LeaderboardEntryModel>(count);
            // Starts half a page above the player, but not before the top. With position 6 and a
            // count of 5 it starts at 4, the loop takes 4, 5, 7 and 8, and the own entry goes in
            // between to give 4 to 8. Near the bottom the window is not moved up, so the reply can
            // be shorter than count.
            var first = Math.Max(0, own.Position - (count - 1) / 2);
            // One place of count is held back for the own entry, so it is in the reply even with a
            // count of 1, when this loop adds nothing.
            for (var i = first; i < ranked.Count && entries.Count < count - 1; i++)
                if (ranked[i].PlayerId != me) entries.Add(Entry(ranked[i], i, request.ProfileConstraints));
            // The others are already in order of position, so the own entry goes before the first
            // one placed below it, or at the end.
            var insertAt = 0;
            while (insertAt < entries.Count && entries[insertAt].Position < own.Position) insertAt++;
            entries.Insert(insertAt, own);
            return new GetLeaderboardAroundPlayerResult { Leaderboard = entries };
        });

    public void GetLeaderboard(GetLeaderboardRequest request, Action<GetLeaderboardResult> resultCallback, Action<PlayFabError> errorCallback) =>
        Answer(resultCallback, errorCallback, () =>
        {
            LoggedIn();
            if (request.StartPosition < 0) throw Refused("InvalidParams", "StartPosition must be greater than or equal to zero.");
            var count = Count(request.MaxResultsCount);
            var ranked = Ranked(Statistic(request.StatisticName));
            var entries = new List<LeaderboardEntryModel>(count);
            // A start past the last record gives an empty list, not a refusal. Unlike the call
            // around the player, this one adds no entry for a player without a score.
            for (var i = request.StartPosition; i < ranked.Count && entries.Count < count; i++) entries.Add(Entry(ranked[i], i, request.ProfileConstraints));
            return new GetLeaderboardResult { Leaderboard = entries };
        });

    public void UpdatePlayerStatistics(UpdatePlayerStatisticsRequest request, Action<UpdatePlayerStatisticsResult> resultCallback, Action<PlayFabError> errorCallback) =>
        Answer(resultCallback, errorCallback, () =>
        {
            var me = LoggedIn();
            var updates = request.Statistics;
            if (updates == null || updates.Count == 0) throw Refused("InvalidParams", "Statistics must hold at least one update.");
            // The whole request is checked before anything is changed, so a refused request leaves
            // no part of its scores behind.
            foreach (var update in updates)
            {
                if (update == null) throw Refused("InvalidParams", "Statistics must not hold an empty update.");
                CheckName(update.StatisticName);
                if (update.Value < 0) throw Refused("InvalidParams", "Value must be 0 or more.");
            }
            // One time for the whole request. It decides the order of equal values in Ranked,
            // where the earlier time comes first.
            var now = new DateTimeOffset(_host.Clock.UtcNow, TimeSpan.Zero).ToUnixTimeMilliseconds();
            foreach (var update in updates)
            {
                // The period is taken from the clock when the call is answered, so a score sent
                // just before a period ends can count for the next one.
                var values = Statistic(update.StatisticName);
                // A lower value than the period's best never lowers it, as on the server.
                if (values.TryGetValue(me, out var kept) && kept.Value >= update.Value) continue;
                // An equal value does not get here, so the player keeps the earlier time and with
                // it the place among equals. A first score of 0 does get here and is stored, which
                // ranks the player among the other zeros.
                values[me] = new LocalStatisticRecord
                {
                    Name = update.StatisticName, Period = LocalLeaderboardPeriods.Current(update.StatisticName, _host.Clock.UtcNow), PlayerId = me,
                    Value = update.Value, UpdatedAt = now,
                };
            }
            Save();
            return new UpdatePlayerStatisticsResult();
        });

    public void UpdateUserTitleDisplayName(UpdateUserTitleDisplayNameRequest request, Action<UpdateUserTitleDisplayNameResult> resultCallback, Action<PlayFabError> errorCallback) =>
        Answer(resultCallback, errorCallback, () =>
        {
            var me = LoggedIn();
            var name = request.DisplayName;
            if (!IsShownName(name)) throw Refused("InvalidParams", "DisplayName may hold 1 to 10 letters, digits, spaces and !@#$%^&*()_+{}[]:;<>,.?~\\/ only.");
            _players[me].DisplayName = name;
            Save();
            return new UpdateUserTitleDisplayNameResult { DisplayName = name };
        });

    /// <summary>Writes what is still waiting, and waits (at most a second) for it: the game is closing.</summary>
    public void Dispose()
    {
        if (_isDisposed) return;
        _isDisposed = true;
        Task writing;
        // Taken under the lock because Save replaces the task whenever it starts a new writer.
        lock (_writeGate) writing = _writing;
        if (!writing.Wait(CloseWriteLimit)) _log.Warning("[Leaderboard] The leaderboard file was still being written when the game closed.");
        string? pending;
        lock (_writeGate)
        {
            // WriteLoop ends only when nothing is pending, so text is normally left here only if
            // the wait ran out. Clearing it under the lock keeps the worker from taking the same
            // text as well.
            pending = _pendingWrite;
            _pendingWrite = null;
        }
        if (pending != null) Write(pending);
    }

    /// <summary>
    /// Used both for new names and for names read from the file, so a name accepted by the rename
    /// call also passes at the next start. A name that normalizing would change is refused, not
    /// corrected.
    /// </summary>
    private static bool IsShownName(string? name)
    {
        if (!PlayerNameRules.IsValid(name) || PlayerNameRules.Normalize(name) != name) return false;
        foreach (var c in name!)
            if (char.IsControl(c)) return false;
        return true;
    }

    /// <summary>
    /// A count out of range is refused, not cut to fit: 101 gives an error, not 100 entries.
    /// </summary>
    private static int Count(int count) =>
        count is < 1 or > 100 ? throw Refused("InvalidParams", "MaxResultsCount must be from 1 to 100.") : count;

    private static void CheckName(string? statisticName)
    {
        if (string.IsNullOrEmpty(statisticName) || statisticName.Length > 64) throw Refused("InvalidParams", "StatisticName must be 1 to 64 characters.");
        foreach (var c in statisticName)
            if (char.IsControl(c)) throw Refused("InvalidParams", "StatisticName must not contain control characters.");
    }

    private static LocalRefusal Refused(string error, string message, int status = 400) => new(PlayFabError.Of(status, error, message));

    private string LoggedIn() => _loggedIn ?? throw Refused("NotAuthenticated", "Log in before this call.", 401);

    /// <summary>
    /// Finds the records of the current period and adds an empty set when there is none, even for a
    /// call that only reads. Such a set leaves no trace in the file, since Save writes records and
    /// not keys.
    /// </summary>
    private Dictionary<string, LocalStatisticRecord> Statistic(string? name)
    {
        CheckName(name);
        var key = (name!, LocalLeaderboardPeriods.Current(name!, _host.Clock.UtcNow));
        if (!_statistics.TryGetValue(key, out var values)) _statistics[key] = values = new Dictionary<string, LocalStatisticRecord>(StringComparer.Ordinal);
        return values;
    }

    // Best first; equal values by who reached them first, then by player id, as the server orders them.
    private static List<LocalStatisticRecord> Ranked(Dictionary<string, LocalStatisticRecord> values)
    {
        var ranked = new List<LocalStatisticRecord>(values.Values);
        // The index in this list becomes the position in the replies. Values 50 at time 2000, 80
        // at 3000 and 50 at 1000 come out as 80, then the 50 of 1000, then the 50 of 2000.
        // List.Sort does not keep the order of equal items, so the player id, unique within a set,
        // settles the rest.
        ranked.Sort(static (a, b) =>
        {
            var byValue = b.Value.CompareTo(a.Value);
            if (byValue != 0) return byValue;
            var byTime = a.UpdatedAt.CompareTo(b.UpdatedAt);
            return byTime != 0 ? byTime : string.CompareOrdinal(a.PlayerId, b.PlayerId);
        });
        return ranked;
    }

    private LeaderboardEntryModel Entry(LocalStatisticRecord record, int position, PlayerProfileViewConstraints? constraints) =>
        Entry(record.PlayerId, record.Value, position, constraints);

    private LeaderboardEntryModel Entry(string playerId, int value, int position, PlayerProfileViewConstraints? constraints)
    {
        // The lookup relies on each record having a known player: Load drops records without one,
        // scores are stored only for the logged-in player, and players are not removed.
        var profile = Profile(_players[playerId], constraints);
        return new LeaderboardEntryModel { PlayFabId = playerId, DisplayName = profile.DisplayName, StatValue = value, Position = position, Profile = profile };
    }

    // This computer knows no avatars and no locations.
    private static PlayerProfileModel Profile(LocalPlayerRecord player, PlayerProfileViewConstraints? constraints) => new()
    {
        PlayerId = player.Id,
        DisplayName = constraints?.ShowDisplayName == true ? player.DisplayName : null,
        Locations = constraints?.ShowLocations == true ? new List<LocationModel>() : null,
    };

    // The answer comes a frame later, on the main thread, as a service's would; a refusal goes to the error action.
    private void Answer<TResult>(Action<TResult> resultCallback, Action<PlayFabError> errorCallback, Func<TResult> call)
    {
        ArgumentNullException.ThrowIfNull(resultCallback);
        ArgumentNullException.ThrowIfNull(errorCallback);
        // The method returns at once. The request is read only when call runs, so a caller that
        // changes the request object in the meantime changes what is answered.
        _ = AnswerLater(resultCallback, errorCallback, call);
    }

    private async Task AnswerLater<TResult>(Action<TResult> resultCallback, Action<PlayFabError> errorCallback, Func<TResult> call)
    {
        // The answer belongs to the frame loop, whoever asked.
        await _host.Tasks.SwitchToMainThread();
        await _host.Tasks.NextFrame();
        // A call still waiting when the game closes gets no answer: neither of its actions runs.
        if (_isDisposed) return;
        TResult result;
        try
        {
            result = call();
        }
        catch (LocalRefusal refusal)
        {
            errorCallback(refusal.Error);
            return;
        }
        // Outside the try, so the catch covers only the call itself and not what the caller's
        // action does.
        resultCallback(result);
    }

    // The file is read once, at start; a record that is not the file's (a bad id, a negative value, a name the game
    // would not show) is dropped with a warning, and a file that cannot be read is kept aside and started anew.
    private bool Load()
    {
        if (!File.Exists(_path)) return true;
        LocalLeaderboardData? data;
        try
        {
            // Nesting deeper than 16 levels raises a JsonException and so counts as an unreadable
            // file. Type names in the text are ignored.
            data = JsonConvert.DeserializeObject<LocalLeaderboardData>(File.ReadAllText(_path), new JsonSerializerSettings { TypeNameHandling = TypeNameHandling.None, MaxDepth = 16 });
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            _log.Error("[Leaderboard] The leaderboard file " + _path + " cannot be read (" + e.Message + "); a new one is started.");
            return KeepAside();
        }
        // An empty file, or one holding only null, gives no data and no exception; it counts as a
        // new leaderboard and is not kept aside.
        if (data == null) return true;
        foreach (var player in data.Players ?? [])
        {
            // Of two records with the same player id or device id the first is kept, so both
            // dictionaries stay one to one.
            if (player == null || string.IsNullOrEmpty(player.Id) || string.IsNullOrEmpty(player.DeviceId) || _players.ContainsKey(player.Id) || _playerOfDevice.ContainsKey(player.DeviceId))
            {
                _log.Warning("[Leaderboard] A player of the leaderboard file was dropped: id " + LeaderboardReplies.ForLog(player?.Id));
                continue;
            }
            if (player.DisplayName != null && !IsShownName(player.DisplayName))
            {
                _log.Warning("[Leaderboard] A display name of the leaderboard file was dropped: displayName " + LeaderboardReplies.ForLog(player.DisplayName));
                // Only the name is lost; the player stays, and so do the scores that refer to the
                // id.
                player.DisplayName = null;
            }
            _players[player.Id] = player;
            _playerOfDevice[player.DeviceId] = player.Id;
        }
        // Scores come after the players because each is checked against the ids just loaded.
        foreach (var statistic in data.Statistics ?? [])
        {
            if (statistic == null || string.IsNullOrEmpty(statistic.Name) || statistic.Period == null || !_players.ContainsKey(statistic.PlayerId ?? "") || statistic.Value < 0)
            {
                _log.Warning("[Leaderboard] A score of the leaderboard file was dropped: " + LeaderboardReplies.ForLog(statistic?.Name) + " value " + statistic?.Value);
                continue;
            }
            var key = (statistic.Name, statistic.Period);
            if (!_statistics.TryGetValue(key, out var values)) _statistics[key] = values = new Dictionary<string, LocalStatisticRecord>(StringComparer.Ordinal);
            // If the file holds two records for the same statistic, period and player, the later
            // one replaces the earlier, whatever their values.
            values[statistic.PlayerId!] = statistic;
        }
        return true;
    }

    // A file that cannot be read is kept under a name of its own, never over an earlier one; when even that fails,
    // the file stays as it is and nothing is written over it in this run.
    private bool KeepAside()
    {
        try
        {
            var backup = _path + ".corrupt";
            // Tries ".corrupt", then ".corrupt2", ".corrupt3" and so on, until a name is free.
            for (var n = 2; File.Exists(backup); n++) backup = _path + ".corrupt" + n;
            File.Move(_path, backup);
            _log.Error("[Leaderboard] The unreadable leaderboard file is kept as " + backup + ".");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error("[Leaderboard] The unreadable leaderboard file could not be kept aside (" + e.Message + "); it is left as it is and the leaderboard is not saved in this run.");
            return false;
        }
    }

    // The text is made here, on the main thread, from what the calls changed; a worker writes it. Writes that come
    // while one is on its way fold into the next.
    private void Save()
    {
        if (!_isWritable) return;
        var data = new LocalLeaderboardData { Players = new List<LocalPlayerRecord>(_players.Values) };
        foreach (var values in _statistics.Values) data.Statistics.AddRange(values.Values);
        var json = JsonConvert.SerializeObject(data, Formatting.None);
        lock (_writeGate)
        {
            if (_isDisposed)
            {
                Write(json);
                return;
            }
            _pendingWrite = json;
            // The running writer takes the pending text on its next round. Three saves during one
            // write therefore lead to one more write, with the text of the third.
            if (_isWriterRunning) return;
            _isWriterRunning = true;
            _writing = Task.Run(WriteLoop);
        }
    }

    private void WriteLoop()
    {
        while (true)
        {
            string? json;
            lock (_writeGate)
            {
                json = _pendingWrite;
                _pendingWrite = null;
                if (json == null)
                {
                    // Cleared under the same lock that found nothing pending. Otherwise a Save in
                    // between could leave its text to a writer that is about to end, and that text
                    // would wait for the next Save.
                    _isWriterRunning = false;
                    return;
                }
            }
            // Written outside the lock, so that Save on the main thread does not wait for the
            // disk.
            Write(json);
        }
    }

    private void Write(string json)
    {
        try
        {
            AtomicFile.WriteAllText(_path, json);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A failed write is only logged, and the text is not tried again. The state stays in
            // memory, so the next Save carries these changes too.
            _log.Warning("[Leaderboard] The leaderboard file could not be written: " + e.Message);
        }
    }

    /// <summary>
    /// Carries an error reply out of the helpers, however deep, to AnswerLater, which hands it to
    /// the error action.
    /// </summary>
    private sealed class LocalRefusal(PlayFabError error) : Exception(error.ErrorMessage)
    {
        public PlayFabError Error { get; } = error;
    }
}
