namespace Fruitfall.Analytics;

/// <summary>
/// <see cref="IHighScoreManager"/> that keeps the best scores in memory for the life of the process, with no period
/// ever ending: it stands in until the stored high scores and the leaderboard land.
/// </summary>
public sealed class InMemoryHighScoreManager : IHighScoreManager
{
    private readonly Dictionary<(string Key, HighScoreType Type), int> _best = new();

    public int GetHighScore(string key, HighScoreType type)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _best.GetValueOrDefault((key, type));
    }

    public void SubmitAll(string key, int score)
    {
        ArgumentNullException.ThrowIfNull(key);
        foreach (var type in Enum.GetValues<HighScoreType>())
        {
            if (!_best.TryGetValue((key, type), out var best) || score > best) _best[(key, type)] = score;
        }
    }
}
