namespace Fruitfall.Screens.GamePlay;

/// <summary>The gameplay display of the level mode: the base display, nothing added.</summary>
public sealed class LevelGamePlayScreenView : BaseGamePlayScreenView
{
    public const string Address = "LevelGamePlayScreenView";
}
