namespace Fruitfall.Analytics;

/// <summary>The periods a high score is kept for; every period but <see cref="AllTime"/> starts again when it ends.</summary>
public enum HighScoreType
{
    Daily = 0,
    Weekly = 1,
    Monthly = 2,
    Yearly = 3,
    AllTime = 4,
}
