namespace Fruitfall.Analytics.HighScores;

/// <summary>How many scores the store keeps per key and period.</summary>
public sealed class HighScoreConfig
{
    public HighScoreConfig(int cacheSize)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(cacheSize, 1);
        CacheSize = cacheSize;
    }

    public int CacheSize { get; }
}
