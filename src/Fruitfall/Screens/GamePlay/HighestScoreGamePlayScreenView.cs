using Fruitfall.Engine.UI;

namespace Fruitfall.Screens.GamePlay;

/// <summary>The gameplay display of the high-score and speed modes: the base display and the best score.</summary>
public sealed class HighestScoreGamePlayScreenView : BaseGamePlayScreenView
{
    public const string Address = "HighestScoreGamePlayScreenView";

    public TextLabel TxtHighScore { get; set; } = null!;
}
