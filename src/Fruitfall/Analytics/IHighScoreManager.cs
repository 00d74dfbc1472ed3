namespace Fruitfall.Analytics;

/// <summary>Raised when a score becomes the best of its key and period.</summary>
public delegate void OnNewHighScore(string key, HighScoreType type, int oldHighScore, int newHighScore);

/// <summary>The player's best scores per key and period, kept on the device; periods follow the UTC clock.</summary>
public interface IHighScoreManager
{
    /// <summary>The key a caller uses when it names none.</summary>
    const string DEFAULT_KEY = "DEFAULT";

    event OnNewHighScore OnNewHighScore;

    /// <summary>Files the score in the current period's list; true when it became a new best there.</summary>
    bool Submit(string key, HighScoreType type, int score);

    /// <summary>Submits the score to every period, daily first; the event may fire once per period.</summary>
    void SubmitAll(string key, int score);

    /// <summary>
    /// Files <paramref name="score"/> in every period in the place of <paramref name="previousScore"/>, which the same
    /// run submitted before (a continued run lost again); where that entry is gone (dropped from the list, or in a
    /// period that has ended since), the score is simply filed.
    /// </summary>
    void ReplaceAll(string key, int previousScore, int score);

    /// <summary>The best score of the current period of the key; 0 when none was submitted.</summary>
    int GetHighScore(string key, HighScoreType type);

    /// <summary>The kept scores of the current period, best first.</summary>
    IReadOnlyList<int> GetAllHighScores(string key, HighScoreType type);
}
