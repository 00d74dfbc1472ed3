using Fruitfall.Engine.Rendering;

namespace Fruitfall.TemplateScreens.Racing.Leaderboard;

/// <summary>One row of the level leaderboard: a made-up player at a rank, or the player's own place.</summary>
public sealed class PaviskLeaderboardItemModel
{
    public int Rank;

    public Sprite? CountryFlag;

    public string Name = "";

    public bool IsYou;
}
