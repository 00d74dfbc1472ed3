using Fruitfall.Engine.UI;
using Fruitfall.Screens.Home;
using Fruitfall.TemplateScreens.Racing.Leaderboard;
using Fruitfall.Tests.Screens;
using Fruitfall.UI.Screens;

namespace Fruitfall.Tests.TemplateScreens.Racing;

/// <summary>The level leaderboard popup over home in the booted game, on unscaled time while home pauses the game.</summary>
public sealed class LevelLeaderboardPopupTests
{
    [Fact]
    public void AtLevelOneThePlayersRowClimbsFromTheLowestRankToTheNewOneAndThePopupClosesItself()
    {
        using var menus = new MenuTestBed();
        var home = menus.Open<HomeScreenPresenter>();
        Assert.Equal(0f, menus.Host.Time.TimeScale);
        var popup = OpenWithClimb(menus);
        var view = popup.View;

        // One row per rank from four above the new rank to three below the old one.
        Assert.Equal(68365 - 50227 + 8, view.Adapter.Models.Count);
        Assert.Equal(50227 - 4, view.Adapter.Models[0].Rank);
        Assert.True(view.Adapter.Models[4].IsYou && view.Adapter.Models[68365 - 50227 + 4].IsYou);
        Assert.Equal("You", view.Adapter.Models[68365 - 50227 + 4].Name);
        // Only the visible rows have views.
        Assert.InRange(view.Adapter.List.CreatedHolders, 1, 30);
        Assert.Contains("33.33%", view.BetterThanText.Text, StringComparison.Ordinal);
        var you = popup.YourClone!.GetComponent<PaviskLeaderboardItemView>()!;
        Assert.Equal("#68365", you.RankText.Text);
        Assert.Equal(1f, popup.YourClone.GetComponent<CanvasGroup>()!.Alpha);
        // The player's own rows in the list are see-through: the copy stands in for them.
        var row = view.Adapter.List.GetHolder(68365 - 50227 + 4)!.Root.GameObject.GetComponent<CanvasGroup>()!;
        Assert.Equal(0f, row.Alpha);

        menus.Step(60 * 4 + 10);
        Assert.Equal("#50227", you.RankText.Text);
        Assert.Equal("18138", you.RankUpText.Text);
        Assert.Equal(1f, you.RankUpObject.Transform.LocalScale.X, 2);
        Assert.Contains("51.02%", view.BetterThanText.Text, StringComparison.Ordinal);
        // The list has come up to its top, where the player's new place is the fifth row.
        Assert.Equal(0f, view.Adapter.List.Scroll!.Content!.AnchoredPosition.Y, 1);

        Assert.True(menus.StepUntil(() => popup.ScreenStatus == ScreenStatus.Closed && popup.YourClone == null, 60 * 4), "the popup did not close itself");
        Assert.True(popup.Animation.IsCompletedSuccessfully);
        Assert.Null(popup.YourClone);
        Assert.Same(home, menus.Active);
        // Its jingle is one of the game's sounds, not a missing asset.
        Assert.DoesNotContain(menus.Log.Lines, l => l.Message.Contains(PaviskLeaderBoardPopupPresenter.SoundKey, StringComparison.Ordinal));
    }

    [Fact]
    public void ClosingDuringTheClimbEndsTheAnimationQuietlyAndRemovesTheFloatingRow()
    {
        using var menus = new MenuTestBed();
        menus.Open<HomeScreenPresenter>();
        var popup = OpenWithClimb(menus);
        var clone = popup.YourClone!;
        menus.Step(90);
        popup.View.CloseButton.Click();
        Assert.True(menus.StepUntil(() => popup.ScreenStatus == ScreenStatus.Closed && popup.Animation.IsCompleted, 120));
        menus.Step(2);
        Assert.True(clone.IsDestroyed);
        Assert.True(popup.Animation.IsCompletedSuccessfully);
        Assert.Empty(menus.Errors());
    }

    [Fact]
    public void RanksFallByTheFourthRootOfTheLevelAndTheBetterThanShareFollows()
    {
        using var menus = new MenuTestBed();
        var popup = menus.Open<PaviskLeaderBoardPopupPresenter>();
        int[] levels = [0, 1, 2, 10, 100, 200, 202];
        Assert.Equal([68365, 50227, 46795, 36110, 11008, 156, -13], levels.Select(popup.GetRankWithLevel));
        Assert.Equal("you are better than <color=#2DF2FF><size=120%>33.33%</size ></color > of people", popup.GetBetterThanText(68365));
        // The spaced closing tags are read as tags: none of them is left in the shown text.
        popup.View.BetterThanText.Text = popup.GetBetterThanText(50227);
        var spans = new List<RichText.Span>();
        Assert.Equal("you are better than 51.02% of people", RichText.Parse(popup.View.BetterThanText.Text, 44, false, spans));
    }

    // Opens the popup and runs frames until the player's floating row is up.
    private static PaviskLeaderBoardPopupPresenter OpenWithClimb(MenuTestBed menus)
    {
        _ = menus.Screens.OpenScreen<PaviskLeaderBoardPopupPresenter>();
        Assert.True(menus.StepUntil(() => menus.Active is PaviskLeaderBoardPopupPresenter { YourClone: not null }, 240), "no floating row over " + menus.Active?.GetType().Name);
        return (PaviskLeaderBoardPopupPresenter)menus.Active!;
    }
}
