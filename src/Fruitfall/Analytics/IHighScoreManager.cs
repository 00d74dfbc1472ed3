namespace Fruitfall.Analytics;

/// <summary>The player's best scores per leaderboard key and period.</summary>
public interface IHighScoreManager
{
    /// <summary>The best score of the current period of the key; 0 when none was submitted.</summary>
    int GetHighScore(string key, HighScoreType type);

    /// <summary>Submits a score to every period of the key; each period keeps the larger one.</summary>
    void SubmitAll(string key, int score);
}
