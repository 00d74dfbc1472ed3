using Fruitfall.Analytics.Leaderboard;
using Fruitfall.Framework.Logging;
using Fruitfall.PlayerData.Records;

namespace Fruitfall.Analytics.HighScores;

/// <summary>
/// Keeps the local high scores in step with the online leaderboard: once the leaderboard has started, the player's
/// scores on the server are filed in the local store (so a best made on another install counts here), and from
/// then on every new local best of any period is sent. Nothing is sent before that pull, so pulled scores are not
/// sent back. When the leaderboard never starts, neither happens and the local store works as usual.
/// </summary>
public sealed class AutoSyncService : IInitializable, IDisposable
{
    private readonly ILeaderboardConfig _config;
    private readonly IHighScoreManager _highScores;
    private readonly ILeaderboardManager _leaderboard;
    private readonly ILogService _log;
    private readonly Action<Action> _afterRecordsLoaded;
    private readonly Action _firstSync;
    private readonly OnNewHighScore _push;
    private bool _isPulled;
    private bool _isPushing;

    public AutoSyncService(ILeaderboardConfig config, IHighScoreManager highScores, ILeaderboardManager leaderboard, ILogService log, UserDataManager userData)
        : this(config, highScores, leaderboard, log, (userData ?? throw new ArgumentNullException(nameof(userData))).RunAfterUserDataLoaded)
    {
    }

    /// <param name="afterRecordsLoaded">Runs an action once the player's records are bound (at once when they are).</param>
    internal AutoSyncService(ILeaderboardConfig config, IHighScoreManager highScores, ILeaderboardManager leaderboard, ILogService log, Action<Action> afterRecordsLoaded)
    {
        _log = log ?? throw new ArgumentNullException(nameof(log));
        _afterRecordsLoaded = afterRecordsLoaded ?? throw new ArgumentNullException(nameof(afterRecordsLoaded));
        _config = config ?? throw new ArgumentNullException(nameof(config));
        _highScores = highScores ?? throw new ArgumentNullException(nameof(highScores));
        _leaderboard = leaderboard ?? throw new ArgumentNullException(nameof(leaderboard));
        _firstSync = FirstSync;
        _push = OnNewHighScore;
    }

    public void Initialize() => _leaderboard.OnInitialized += _firstSync;

    public void Dispose()
    {
        _leaderboard.OnInitialized -= _firstSync;
        if (_isPushing) _highScores.OnNewHighScore -= _push;
    }

    /// <summary>Files the server's score of every pair in use in the local store, through the store's own rules.</summary>
    public void SyncHighScore()
    {
        foreach (var (key, type) in _config.UsedValues)
        {
            // A player without a score this period gets an entry of 0: that is no score of theirs to keep.
            if (_leaderboard.GetCachedCurrentPlayerEntry(key, type) is { Score: > 0 } entry) _highScores.Submit(key, type, entry.Score);
        }
    }

    // Runs once per application run, when the leaderboard has started (at once when it already had). The pull waits
    // for the stored records: filed into the store before they are bound, the binding would overwrite it.
    private void FirstSync()
    {
        if (_isPulled) return;
        _isPulled = true;
        _leaderboard.OnInitialized -= _firstSync;
        _afterRecordsLoaded(PullThenPush);
    }

    private void PullThenPush()
    {
        SyncHighScore();
        _highScores.OnNewHighScore += _push;
        _isPushing = true;
    }

    // Every period pushes its own best, the yearly one too, whether or not the screens show it. Nothing waits for
    // the push: a failed one is logged, and the local store keeps the score either way.
    private void OnNewHighScore(string key, HighScoreType type, int oldHighScore, int newHighScore) => _ = Push(key, type, newHighScore);

    private async Task Push(string key, HighScoreType type, int score)
    {
        try
        {
            await _leaderboard.SubmitAsync(key, type, score);
        }
        catch (Exception e)
        {
            _log.Warning("[Leaderboard] The new best " + score + " of " + key + " " + type + " was not sent: " + LeaderboardReplies.ForLog(e.Message));
        }
    }
}
