/*
 * Files each score under a key, a period type and that period's start date, and answers reads from
 * the same lists. GetCurrentTime turns the type into the start date, and HighScoreData hands back
 * the list stored there, creating an empty one when missing. A period therefore resets without any
 * clean-up step: once the date moves on, calls reach a new list while the old one stays in the
 * record. Submit does all the sorting, trimming and announcing; SubmitAll and ReplaceAll go
 * through it.
 */
using System.Globalization;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Time;

namespace Fruitfall.Analytics.HighScores;

/// <summary>
/// The high-score store: every submit files the score in the current period's list (best first, at most the
/// configured size) and announces a new best. Periods start at 00:00 UTC; weeks begin on Sunday.
/// </summary>
public sealed class HighScoreDataController : IHighScoreManager
{
    private readonly HighScoreConfig _config;
    private readonly HighScoreData _data;
    private readonly IClock _clock;
    private OnNewHighScore? _onNewHighScore;

    // Daily first, as every submission goes.
    private static readonly HighScoreType[] Periods = [HighScoreType.Daily, HighScoreType.Weekly, HighScoreType.Monthly, HighScoreType.Yearly, HighScoreType.AllTime];

    /// <summary>Periods follow the host's clock, so tests can move them on a manual one.</summary>
    public HighScoreDataController(HighScoreConfig config, HighScoreData data, GameHost host)
    {
        _config = config ?? throw new ArgumentNullException(nameof(config));
        _data = data ?? throw new ArgumentNullException(nameof(data));
        _clock = (host ?? throw new ArgumentNullException(nameof(host))).Clock;
    }

    public event OnNewHighScore OnNewHighScore
    {
        add
        {
            // Delegates are immutable, so the new list is built from a snapshot and stored only if
            // the field still holds that snapshot; when another thread got in between, the loop
            // starts over and neither subscription is lost.
            OnNewHighScore? current, next;
            do
            {
                current = _onNewHighScore;
                next = (OnNewHighScore?)Delegate.Combine(current, value);
            } while (Interlocked.CompareExchange(ref _onNewHighScore, next, current) != current);
        }
        remove
        {
            OnNewHighScore? current, next;
            do
            {
                current = _onNewHighScore;
                next = (OnNewHighScore?)Delegate.Remove(current, value);
            } while (Interlocked.CompareExchange(ref _onNewHighScore, next, current) != current);
        }
    }

    public bool Submit(string key, HighScoreType type, int score)
    {
        ArgumentNullException.ThrowIfNull(key);
        var list = _data[key, type, GetCurrentTime(type)];
        // Stays at the end when no kept score is equal or lower. With size 3, [50, 30, 10] and a
        // score of 30 give index 1, then [50, 30, 30, 10], and the trim drops the 10.
        var index = list.Count;
        for (var i = 0; i < list.Count; i++)
        {
            if (score < list[i]) continue;
            index = i;
            break;
        }
        list.Insert(index, score);
        if (list.Count > _config.CacheSize) list.RemoveAt(list.Count - 1);
        if (index != 0) return false;
        // The insert has pushed the former best to second place: [50, 30] and 70 give [70, 50,
        // 30], so old is 50. A first score has old 0, so a first score of 0 is filed but not
        // announced.
        var old = list.Count > 1 ? list[1] : 0;
        // An equal score is kept as a second entry but is no new best.
        if (score == old) return false;
        // Handlers run inside this call, after the list has changed, so they can already read the
        // new best.
        _onNewHighScore?.Invoke(key, type, old, score);
        return true;
    }

    public void SubmitAll(string key, int score)
    {
        Submit(key, HighScoreType.Daily, score);
        Submit(key, HighScoreType.Weekly, score);
        Submit(key, HighScoreType.Monthly, score);
        Submit(key, HighScoreType.Yearly, score);
        Submit(key, HighScoreType.AllTime, score);
    }

    public void ReplaceAll(string key, int previousScore, int score)
    {
        ArgumentNullException.ThrowIfNull(key);
        foreach (var type in Periods)
        {
            // Removed before the submit, so the replaced score does not count as the old best:
            // [80, 50] with 80 replaced by 120 announces 50 to 120. Remove takes out one entry at
            // most and does nothing when there is none.
            _data[key, type, GetCurrentTime(type)].Remove(previousScore);
            Submit(key, type, score);
        }
    }

    public int GetHighScore(string key, HighScoreType type)
    {
        var list = GetAllHighScores(key, type);
        return list.Count == 0 ? 0 : list[0];
    }

    public IReadOnlyList<int> GetAllHighScores(string key, HighScoreType type)
    {
        ArgumentNullException.ThrowIfNull(key);
        // This is the stored list itself, not a copy: a later submit in the same period shows up
        // in it.
        return _data[key, type, GetCurrentTime(type)];
    }

    /// <summary>The start of the current period of <paramref name="type"/> on the UTC clock.</summary>
    public DateTime GetCurrentTime(HighScoreType type)
    {
        var today = _clock.UtcNow.Date;
        switch (type)
        {
            case HighScoreType.Daily:
                return DateTime.SpecifyKind(today, DateTimeKind.Utc);
            case HighScoreType.Weekly:
                // Sunday is 0, so the offset is the number of days since the week began: a
                // Wednesday gives 3 and goes back three days.
                var offset = today.DayOfWeek - CultureInfo.InvariantCulture.DateTimeFormat.FirstDayOfWeek;
                if (offset < 0) offset += 7;
                return DateTime.SpecifyKind(today.AddDays(-offset), DateTimeKind.Utc);
            case HighScoreType.Monthly:
                return new DateTime(today.Year, today.Month, 1);
            case HighScoreType.Yearly:
                return new DateTime(today.Year, 1, 1);
            case HighScoreType.AllTime:
                // A constant start date keeps this type on one list for good.
                return DateTime.MinValue;
            default:
                throw new ArgumentOutOfRangeException(nameof(type), type, null);
        }
    }
}
