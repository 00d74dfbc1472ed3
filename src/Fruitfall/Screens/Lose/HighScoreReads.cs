using Fruitfall.Analytics;

namespace Fruitfall.Screens.Lose;

/// <summary>
/// The kept scores of a period for a store that only knows its best: that one score, or none. A store that keeps
/// its lists answers with its own <c>GetAllHighScores</c>, which callers then reach instead of this.
/// </summary>
public static class HighScoreReads
{
    public static IReadOnlyList<int> GetAllHighScores(this IHighScoreManager highScores, string key, HighScoreType type)
    {
        ArgumentNullException.ThrowIfNull(highScores);
        var best = highScores.GetHighScore(key, type);
        return best > 0 ? [best] : [];
    }
}
