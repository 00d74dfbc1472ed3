/*
 * Boots the game on a temporary save folder and checks the run screens with the services the game
 * itself registers. The test waits for the gameplay screen, checks the types behind three of the
 * screens' interfaces, then pauses and resumes through button clicks while the host's time scale
 * goes from 1 to 0 and back to 1.
 */
using Fruitfall.Ads.GameGate;
using Fruitfall.Gameplay.Board;
using Fruitfall.Screens;
using Fruitfall.Screens.BeforeInter;
using Fruitfall.Screens.Common;
using Fruitfall.Screens.GamePlay;
using Fruitfall.Screens.Pause;
using Fruitfall.Tests.App;

namespace Fruitfall.Tests.Screens;

public sealed class RunScreensInTheGameTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "fruitfall-run-screens-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// xUnit calls this after the test body, whose using has by then disposed the game, so the
    /// folder is deleted last.
    /// </summary>
    public void Dispose()
    {
        Fruitfall.Testing.TestFolders.Delete(_folder);
    }

    [Fact]
    public void TheBootedGamesRunShowsTheFullDisplayWhosePopupsAndAdsGoThroughTheGamesServices()
    {
        using var game = new BootedGame(_folder).UntilMainScene();
        game.StepUntil(() => game.ActiveScreen is HighestScoreGamePlayScreenPresenter, 2, "The gameplay screen");

        Assert.IsType<RunPopupQueue>(game.ResolveInMain<IRunPopups>());
        Assert.IsType<Fruitfall.Ads.GameGate.AdService>(game.ResolveInMain<IInterstitialGate>());
        Assert.IsType<StateMachineRunFlow>(game.ResolveInMain<IRunFlow>());

        // Pause holds the run; resume hands it back to the play state once the popup has closed.
        var screen = (BaseGamePlayScreenPresenter)game.ActiveScreen!;
        game.Host.Step();
        Assert.Equal(1f, game.Host.Time.TimeScale);
        screen.View.BtnSetting.Click();
        game.StepUntil(() => game.ActiveScreen is PausePopupPresenter, 2, "The pause popup");
        game.StepSeconds(0.5);
        Assert.Equal(0f, game.Host.Time.TimeScale);
        ((PausePopupPresenter)game.ActiveScreen!).View.BtnClose.Click();
        // Compared by reference: the presenter from before the pause has to be active again, not a
        // new one.
        game.StepUntil(() => game.ActiveScreen == screen, 2, "The gameplay screen again");
        game.StepSeconds(0.2);
        Assert.Equal(1f, game.Host.Time.TimeScale);
    }
}
