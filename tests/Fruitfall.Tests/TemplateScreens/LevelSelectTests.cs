/*
 * Covers level selection at two scales: one cell built and drawn on its own, and the whole grid
 * opened over a blueprint of 80 levels. A cell takes its look from the level's record and from the
 * controller's current level, and a press in the grid ends up in the record the controller hands
 * out, so the tests compare what is shown with what is stored.
 */
using Fruitfall.Engine.UI;
using Fruitfall.PlayerData.Blueprints;
using Fruitfall.PlayerData.Level;
using Fruitfall.TemplateScreens.LevelSelect;
using Fruitfall.Tests.PlayerData;
using Fruitfall.UI.Screens;

namespace Fruitfall.Tests.TemplateScreens;

public sealed class LevelSelectTests : IDisposable
{
    private readonly RewardsScope _scope = new();

    /// <summary>
    /// With the game's time stopped, the grid's glide can finish only if it runs on unscaled time.
    /// </summary>
    public LevelSelectTests() => _scope.Host.Time.TimeScale = 0f;

    public void Dispose() => _scope.Dispose();

    [Theory]
    [InlineData(LevelData.Status.Locked, 0, false, "level_tile_locked", 0)]
    [InlineData(LevelData.Status.Passed, 2, false, "level_tile_passed", 2)]
    [InlineData(LevelData.Status.Passed, 3, true, "level_tile_now", 3)]
    [InlineData(LevelData.Status.Skipped, 2, false, "level_tile_skipped", 0)]
    [InlineData(LevelData.Status.Locked, 0, true, "level_tile_now", 0)]
    public void ACellShowsItsStatusTheCurrentLevelAndStarsOnlyOnAPassedLevelWithoutChangingTheRecord(LevelData.Status status, int stars, bool current,
        string tile, int shownStars)
    {
        var levels = _scope.Resolve<PaviskLevelDataController>();
        // One past the current level gives a record that the cell must not draw as the current
        // one.
        var entry = new LevelData(current ? levels.CurrentLevel : levels.CurrentLevel + 1, status, starCount: stars);
        var cell = PaviskLevelSelectScreenView.BuildCell().GetComponent<PaviskLevelItemWithStarView>()!;

        cell.InitView(entry, levels);

        // Being current wins over the status for the tile: a passed current level shows
        // level_tile_now but keeps its three stars.
        Assert.Equal(tile, cell.BackgroundImage.Sprite!.Name);
        // The button follows the stored status alone, so the last case has level_tile_now on a
        // button that takes no press.
        Assert.Equal(status != LevelData.Status.Locked, cell.LevelButton.Interactable);
        Assert.Equal(shownStars, cell.StarList.Count(s => s.ActiveSelf));
        Assert.Equal(shownStars == 0 ? TextAnchor.MiddleCenter : TextAnchor.UpperCenter, cell.LevelText.Alignment);
        // Drawing never writes over what the level stored.
        Assert.Equal(stars, entry.StarCount);
        Assert.Equal(entry.Level.ToString(), cell.LevelText.Text);
    }

    [Fact]
    public void AStatusOutsideTheThreeStopsTheCellWithAnOutOfRangeError()
    {
        var cell = PaviskLevelSelectScreenView.BuildCell().GetComponent<PaviskLevelItemWithStarView>()!;
        // The cast of 7 gives a status the cell has no case for.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => cell.InitView(new LevelData(2, (LevelData.Status)7), _scope.Resolve<PaviskLevelDataController>()));
        Assert.Equal("levelStatus", error.ParamName);
    }

    [Fact]
    public void TheGridGlidesToTheCurrentLevelAndAPressMarksThePressedLevelPassedWithOneToThreeStars()
    {
        _scope.Fill<PaviskLevelBlueprint>("Level,PrefabName,Description,Rewards,AltReward\n"
            + string.Join("\n", Enumerable.Range(1, 80).Select(i => i + ",level_" + i + ",Level " + i + ",Coin,Coin:10")));
        var levels = _scope.Resolve<PaviskLevelDataController>();
        levels.SelectLevel(21);
        // Level 20 is skipped yet has two stars stored, so its cell must show none until the press
        // turns it to Passed.
        levels.GetLevelData(20).LevelStatus = LevelData.Status.Skipped;
        levels.GetLevelData(20).StarCount = 2;

        var screen = _scope.Game.Open<PaviskLevelSelectScreenPresenter>();
        var grid = screen.View.LevelGridAdapter;
        var content = grid.List.Scroll!.Content!;
        _scope.Seconds(0.5);
        // Half a second in, the content lies between the top and its goal, which proves a glide
        // and not a jump; 0.7 seconds more bring it to the goal.
        Assert.InRange(content.AnchoredPosition.Y, 1f, grid.List.LineStartOf(20) - 1f);
        _scope.Seconds(0.7);
        // The current level's own cell (index 20) heads the viewport, though the game's time stands still.
        Assert.Equal(grid.List.LineStartOf(20), content.AnchoredPosition.Y, 1f);

        // Indexes start at 0 and levels at 1, so index 19 holds level 20.
        var pressed = grid.GetPresenterAtIndex(19);
        Assert.Equal(20, pressed.LevelData!.Level);
        Assert.Equal(0, ((PaviskLevelItemWithStarView)pressed.View).ShownStars);
        pressed.View.LevelButton.Click();

        var twenty = levels.GetLevelData(20);
        Assert.Equal(LevelData.Status.Passed, twenty.LevelStatus);
        Assert.InRange(twenty.StarCount, 1, 3);
        Assert.Equal(twenty.StarCount, ((PaviskLevelItemWithStarView)pressed.View).ShownStars);
        // Level 21 stays locked and current: a press on an earlier level moves neither.
        Assert.Equal(LevelData.Status.Locked, levels.GetLevelData(21).LevelStatus);
        Assert.Equal(21, levels.CurrentLevel);
        // A locked level's cell takes no press.
        Assert.False(grid.GetPresenterAtIndex(21).View.LevelButton.Interactable);
    }
}
