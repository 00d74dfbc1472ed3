/*
 * Boots the game at several view sizes and checks that the run's interface keeps clear of the
 * board, whose place on screen comes from the camera. World points of the floor, the walls and the
 * character are turned into screen points and compared with the rectangles of named interface
 * parts. The same session then opens the pause popup and quits to home, to see the coin bar hidden
 * and shown again.
 */
using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.Gameplay.Board;
using Fruitfall.Screens.GamePlay;
using Fruitfall.Screens.Home;
using Fruitfall.Screens.Pause;
using Fruitfall.Tests.App;
using Fruitfall.UI.Screens;

namespace Fruitfall.Tests.Screens;

/// <summary>
/// The run's display over the board at the game views of the window shapes a desktop gives (540x960, 400x1000,
/// 300x500, 800x600, 1200x900, 1920x1080, letterboxed to between 9:21 and 3:4), in the booted game.
/// </summary>
public sealed class WindowShapeLayoutTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "fruitfall-shapes-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        Fruitfall.Testing.TestFolders.Delete(_folder);
    }

    /// <summary>
    /// The sizes are the views left after letterboxing. A 400x1000 window is narrower than 9:21, so
    /// its height is cut to 400 * 21 / 9 = 933. An 800x600 window is wider than 3:4, so its width
    /// is cut to 600 * 3 / 4 = 450. 540x960 and 300x500 already lie between the limits and stay
    /// whole.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(400, 933)]
    [InlineData(300, 500)]
    [InlineData(450, 600)]
    [InlineData(675, 900)]
    [InlineData(810, 1080)]
    public void TheLadderStaysUnderTheFloorTheCharacterClearOfTheScoreAndTheCoinBarOffTheRunsPopups(int width, int height)
    {
        SavedRecords.Write(_folder, SavedRecords.Sessions(1), SavedRecords.BoosterTutorialDone, SavedRecords.Inventory());
        using var game = new BootedGame(_folder, screenWidth: width, screenHeight: height);
        var run = game.PlayFromHome();
        game.StepSeconds(1);
        var camera = Camera.Main!;
        var spawn = game.ResolveInMain<GamePlayView>().SpawnPoint.Position;

        // Screen Y grows downwards, so lying under the floor means a larger Y. The comparisons
        // allow one pixel for rounding.
        var floorBottom = camera.WorldToScreenPoint(new Vector2(0, BoardLayout.FloorY - BoardLayout.WallThickness)).Y;
        var ladder = RectOf(run.View, "SortedItemPreview");
        Assert.True(ladder.Y >= floorBottom - 1, "the ladder's top " + ladder.Y + " is above the floor's bottom " + floorBottom);
        // The character stands on the drop point; its head reaches a little over a unit above it.
        var characterTop = camera.WorldToScreenPoint(spawn + new Vector2(0, 1.2f)).Y;
        var score = RectOf(run.View, "ScoreCard");
        Assert.True(score.YMax <= characterTop + 1, "the score card reaches down to " + score.YMax + ", over the character's head at " + characterTop);
        // The outer faces of the walls are measured, half the inner width plus the wall's
        // thickness to either side of the middle.
        var (left, right) = (camera.WorldToScreenPoint(new Vector2(-BoardLayout.InnerHalfWidth - BoardLayout.WallThickness, 0)).X,
            camera.WorldToScreenPoint(new Vector2(BoardLayout.InnerHalfWidth + BoardLayout.WallThickness, 0)).X);
        Assert.True(left >= 0 && right <= width, "the box's walls run from " + left + " to " + right + " of " + width);

        // Inactive objects are included, as the bar may already be hidden during the run and would
        // otherwise not be found.
        var bar = game.Host.Scenes.FindObjectOfType<CurrencyTopBarView>(includeInactive: true)!;
        run.View.BtnSetting.Click();
        // Waits for the opened status and not just for the active screen, so the bar is judged
        // with the popup fully there.
        game.StepUntil(() => game.ActiveScreen is PausePopupPresenter { ScreenStatus: ScreenStatus.Opened }, 3, "The pause popup");
        Assert.False(bar.GameObject.ActiveInHierarchy, "the coin bar shows over the pause popup");
        ((PausePopupPresenter)game.ActiveScreen!).View.BtnQuit.Click();
        game.StepUntil(() => game.ActiveScreen is HomeScreenPresenter, 3, "Home");
        Assert.True(bar.GameObject.ActiveInHierarchy, "no coin bar on home");
    }

    /// <summary>
    /// Fails if the name is missing or used twice under the view, so renaming one of these objects
    /// breaks the test openly.
    /// </summary>
    private static Rect RectOf(BaseView view, string name) =>
        view.GameObject.GetComponentsInChildren<RectTransform>(includeInactive: true).Single(r => r.GameObject.Name == name).ScreenRect;
}
