/*
 * Boots the game inside the test process on one temporary folder, ends it with Kill or Quit, and
 * boots it again on that folder to see what came back. The folder is the sole link between starts,
 * so each BootedGame is disposed before the next one opens. The first start on an empty folder
 * goes straight into a run, while a later one lands on home, where Play leads back into the run.
 * Board takes a snapshot before the run is left and another after the return, and the two are
 * compared by value.
 */
using Fruitfall.Analytics;
using Fruitfall.Analytics.HighScores;
using Fruitfall.Engine.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.Gameplay.Items;
using Fruitfall.Gameplay.Keys;
using Fruitfall.Gameplay.Run;
using Fruitfall.Gameplay.Signals;
using Fruitfall.Gameplay.States;
using Fruitfall.Screens.GamePlay;
using Fruitfall.Screens.Home;
using Fruitfall.Screens.Lose;
using Fruitfall.Screens.PlayerName;
using Fruitfall.UI.Screens;

namespace Fruitfall.Tests.App;

/// <summary>
/// The game killed (or closed) at the moments that save, then started again on the same data folder: the best score
/// of a lost run and the board of a run not over are found again.
/// </summary>
public sealed class KillAtChosenMomentsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so every theory row gets its own empty folder and
    /// no save leaks into the next.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "fruitfall-kill-moments-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        Fruitfall.Testing.TestFolders.Delete(_folder);
    }

    [Fact]
    public void AKillOnTheLoseScreenKeepsTheRunsBestScore()
    {
        int score;
        using (var game = new BootedGame(_folder).UntilMainScene())
        {
            score = PlayUntilScored(game);
            // The lose check ends a run with this signal.
            game.Resolve<SignalBus>().Fire(new GameOverSignal());
            // The first run ever ends with the name popup; the lose screen comes once a name is given.
            game.StepUntil(() => game.ActiveScreen is ChangeNamePopupPresenter { ScreenStatus: ScreenStatus.Opened }, 10, "The name popup");
            var naming = (ChangeNamePopupPresenter)game.ActiveScreen!;
            naming.View.InputField.Text = "Ann";
            naming.View.ConfirmButton.Click();
            game.StepUntil(() => game.ActiveScreen is LoseScreenPresenter { ScreenStatus: ScreenStatus.Opened }, 10, "The lose screen");
            // Checked before the kill as well, so a failure after the restart points to the saving
            // and not to the recording of the score.
            Assert.Equal(score, game.Resolve<IHighScoreManager>().GetHighScore(MiscValue.LeaderboardKey, HighScoreType.AllTime));
            game.Kill();
        }

        using (var game = new BootedGame(_folder).UntilMainScene())
        {
            // The score is asked of two holders, the high score manager and the game state record,
            // since one could be restored without the other.
            Assert.Equal(score, game.Resolve<IHighScoreManager>().GetHighScore(MiscValue.LeaderboardKey, HighScoreType.AllTime));
            Assert.Equal(score, game.Resolve<GamePlayStateDataController>().HighestScore);
            Assert.True(game.Resolve<GamePlayStateDataController>().CurrentGameModeState!.IsEnded);
        }
    }

    /// <summary>
    /// The test picks its steps by matching pieces of these texts, so rewording a row can change
    /// what it does without any error.
    /// </summary>
    public static TheoryData<string> MomentsThatKeepTheBoard => new()
    {
        "kill after a minimise",
        "kill after a minimise and a return",
        "quit after a home session",
        "kill after a home session with a minimise",
        "quit after a home session, then kill after a minimise",
    };

    [Theory]
    [MemberData(nameof(MomentsThatKeepTheBoard))]
    public void ARunNotOverIsFoundAgainAfterTheseMoments(string moments)
    {
        Board saved;
        using (var game = new BootedGame(_folder).UntilMainScene())
        {
            PlayUntilScored(game);
            saved = Board.Of(game);
            // The last row, for example, does not start with this text, so the first game quits;
            // it contains "home session", so a second start follows and quits; its ending then
            // adds a third start that is minimised and killed. The checks run in a fourth.
            if (moments.StartsWith("kill after a minimise", StringComparison.Ordinal))
            {
                game.Minimise();
                if (moments.EndsWith("a return", StringComparison.Ordinal)) game.Restore();
                game.Kill();
            }
            else game.Quit();
        }

        if (moments.Contains("home session", StringComparison.Ordinal))
        {
            using var game = new BootedGame(_folder).UntilMainScene();
            // Play is not pressed here: the session stays on home, and its own saves must leave
            // the stored run intact.
            Assert.IsType<GameHomeState>(game.Machine.CurrentState);
            game.StepSeconds(3);
            if (moments.Contains("with a minimise", StringComparison.Ordinal))
            {
                game.Minimise();
                game.Kill();
            }
            else game.Quit();
        }

        if (moments.EndsWith("then kill after a minimise", StringComparison.Ordinal))
        {
            using var game = new BootedGame(_folder).UntilMainScene();
            game.StepSeconds(1);
            game.Minimise();
            game.Kill();
        }

        using (var game = new BootedGame(_folder).UntilMainScene())
        {
            Assert.IsType<GameHomeState>(game.Machine.CurrentState);
            // Asked before Play, so a lost save is reported with the row's name and not as a
            // difference between boards.
            Assert.True(game.Resolve<GamePlayStateDataController>().IsCurrentGameModeSaved(), "no saved board after: " + moments);
            Play(game);
            Assert.Equal(saved, Board.Of(game));
            Assert.Equal(saved.Score, game.Resolve<GamePlayStateDataController>().CurrentGameModeState!.Score);
            Assert.Empty(game.Log.Messages(LogSeverity.Exception));
        }
    }

    /// <summary>Drops fruits near the middle until one merge has scored; returns the run's score.</summary>
    private static int PlayUntilScored(BootedGame game)
    {
        // Holds on a fresh folder; a start that lands on home would fail here.
        Assert.IsType<GamePlayState>(game.Machine.CurrentState);
        game.StepUntil(() => game.ActiveScreen is IBaseGamePlayScreenPresenter, 2, "The gameplay screen");
        var record = game.Resolve<GamePlayStateDataController>();
        // Alternating between 0 and 0.1 keeps the fruits almost in one column, where equal ones
        // can meet. Each drop gets 1.2 seconds to fall, so 16 drops take at most 19.2 game
        // seconds; running out of them shows as a score of 0 below.
        for (var drop = 0; drop < 16 && record.CurrentGameModeState!.Score == 0; drop++)
        {
            game.DropAt(drop % 2 == 0 ? 0f : 0.1f);
            game.StepSeconds(1.2);
        }
        var score = record.CurrentGameModeState!.Score;
        Assert.True(score > 0, "no merge scored");
        return score;
    }

    private static void Play(BootedGame game)
    {
        // Home is looked up among all active screens, so it is found even when another screen is
        // the current one; Single fails if there is none or more than one.
        var home = ((ScreenManager)game.Resolve<IScreenManager>()).ActiveScreens.OfType<HomeScreenPresenter>().Single();
        home.View.PlayButton.OnClick.Invoke();
        game.StepUntil(() => game.Machine.CurrentState is GamePlayState, 2, "The run after Play");
    }

    /// <summary>What a restore must bring back: the released fruits (by id, in board order), the waiting fruit and the score.</summary>
    private sealed record Board(string Fruits, int Waiting, int Score)
    {
        public static Board Of(BootedGame game)
        {
            var manager = game.ResolveInMain<Fruitfall.Gameplay.Board.GamePlayManager>();
            // Only released fruits count. Their ids are sorted, so 3, 1, 1 becomes "1,1,3"
            // whatever order the manager lists them in, and positions are not compared. Joining
            // them into a string lets the record's equality compare contents, which a list member
            // would not.
            var fruits = game.ResolveInMain<ItemManager>().MergeItemPresenters.Where(i => i.View is { IsSimulated: true }).Select(i => i.Model.Id).Order();
            // 0 stands for no merge fruit waiting.
            var waiting = manager.OnStartingBarItem is MergeItemPresenter merge ? merge.Model.Id : 0;
            return new Board(string.Join(",", fruits), waiting, game.Resolve<GamePlayStateDataController>().CurrentGameModeState!.Score);
        }
    }
}
