using Fruitfall.Framework.UserData;
using Newtonsoft.Json;

namespace Fruitfall.Analytics.HighScores;

/// <summary>
/// The stored best scores: per key, per period type, per period start, a list best first. Lists of past periods
/// stay; nothing removes them.
/// </summary>
public sealed class HighScoreData : ILocalData
{
    [JsonProperty("data")]
    public Dictionary<string, Dictionary<HighScoreType, Dictionary<DateTime, List<int>>>> data = new(StringComparer.Ordinal);

    /// <summary>The list of a key, type and period start, created (with every level above it) when missing.</summary>
    public List<int> this[string key, HighScoreType type, DateTime periodStart]
    {
        get
        {
            data ??= new Dictionary<string, Dictionary<HighScoreType, Dictionary<DateTime, List<int>>>>(StringComparer.Ordinal);
            if (!data.TryGetValue(key, out var byType)) data[key] = byType = new Dictionary<HighScoreType, Dictionary<DateTime, List<int>>>();
            if (!byType.TryGetValue(type, out var byStart)) byType[type] = byStart = new Dictionary<DateTime, List<int>>(PeriodStartComparer.Instance);
            if (!byStart.TryGetValue(periodStart, out var list)) byStart[periodStart] = list = new List<int>();
            return list;
        }
    }

    public void Init()
    {
    }

    /// <summary>Period starts compare by their time alone: the UTC mark only shapes how a key is written.</summary>
    private sealed class PeriodStartComparer : IEqualityComparer<DateTime>
    {
        public static readonly PeriodStartComparer Instance = new();

        public bool Equals(DateTime x, DateTime y) => x.Ticks == y.Ticks;

        public int GetHashCode(DateTime obj) => obj.Ticks.GetHashCode();
    }
}
