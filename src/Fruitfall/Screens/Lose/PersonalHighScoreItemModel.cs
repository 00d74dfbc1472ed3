using Fruitfall.Analytics;

namespace Fruitfall.Screens.Lose;

/// <summary>One row of the lose screen's own high scores: the period it lists.</summary>
public sealed class PersonalHighScoreItemModel(HighScoreType type)
{
    public HighScoreType Type { get; } = type;
}
