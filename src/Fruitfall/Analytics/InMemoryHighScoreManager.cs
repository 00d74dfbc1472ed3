using Fruitfall.Analytics.HighScores;
using Fruitfall.Engine.Hosting;

namespace Fruitfall.Analytics;

/// <summary>
/// The high-score store's rules over a record that lives only as long as the process: it stands in until the
/// stored record is loaded and saved with the other player records.
/// </summary>
public sealed class InMemoryHighScoreManager : IHighScoreManager
{
    private readonly HighScoreDataController _store;

    public InMemoryHighScoreManager(GameHost host)
    {
        _store = new HighScoreDataController(new HighScoreConfig(LocalDataHighScoreManagerInstaller.DefaultCacheSize), new HighScoreData(), host);
    }

    public event OnNewHighScore OnNewHighScore
    {
        add => _store.OnNewHighScore += value;
        remove => _store.OnNewHighScore -= value;
    }

    public bool Submit(string key, HighScoreType type, int score) => _store.Submit(key, type, score);

    public void SubmitAll(string key, int score) => _store.SubmitAll(key, score);

    public int GetHighScore(string key, HighScoreType type) => _store.GetHighScore(key, type);

    public IReadOnlyList<int> GetAllHighScores(string key, HighScoreType type) => _store.GetAllHighScores(key, type);
}
