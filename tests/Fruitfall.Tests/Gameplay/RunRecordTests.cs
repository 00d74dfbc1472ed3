/*
 * Exercises the record of runs through a started game: score, drops, continues and board per mode,
 * plus unlocked modes, level bar, warnings and play time. A test typically starts a run with
 * InitNewGame, feeds it with AddScore and may end it with LoseCurrentGameMode; results are read
 * from the controller, from signals or from the high score store. Adding score needs a started
 * run, while the level bar and the warning count work without one.
 */
using System.Numerics;
using Fruitfall.Analytics;
using Fruitfall.Framework.Signals;
using Fruitfall.Gameplay;
using Fruitfall.Gameplay.Run;
using Fruitfall.Gameplay.Settings;
using Fruitfall.Gameplay.Signals;
using Fruitfall.PlayerData.Level;

namespace Fruitfall.Tests.Gameplay;

public class RunRecordTests
{
    [Fact]
    public void RunStatesPerModeSurviveARestart()
    {
        using var first = new GameplayFixture();
        var runs = first.Resolve<GamePlayStateDataController>();
        runs.InitNewGame();
        runs.AddScore(120);
        runs.LoseCurrentGameMode();
        runs.DoContinue();
        var board = runs.CurrentGameModeState!;
        board.IsSaved = true;
        board.CurrentMergeItem = 3;
        board.MergeItemList.Add((2, new Vector3(1.5f, -2f, 0f)));
        board.SpecialItemList.Add(("BombMove", new Vector3(0f, 1f, 0f)));
        // Switching the mode leaves the HighestScore run in place and directs the next calls to a
        // separate Level run.
        runs.CurrentGameMode = GameMode.Level;
        runs.InitNewGame();
        runs.AddScore(40);
        runs.LoseCurrentGameMode();

        using var second = first.Restart();
        var reloaded = second.Resolve<GamePlayStateDataController>();

        // The last mode in use was Level, yet the restarted game begins in HighestScore: the runs
        // are stored, the choice of mode is not carried over.
        Assert.Equal(GameMode.HighestScore, reloaded.CurrentGameMode);
        Assert.True(reloaded.IsCurrentGameModeSaved());
        var saved = reloaded.CurrentGameModeState!;
        Assert.Equal(120, saved.Score);
        Assert.Equal(1, saved.ContinueCount);
        Assert.Equal(3, saved.CurrentMergeItem);
        Assert.Null(saved.CurrentSpecialItem);
        Assert.Equal([(2, new Vector3(1.5f, -2f, 0f))], saved.MergeItemList);
        Assert.Equal([("BombMove", new Vector3(0f, 1f, 0f))], saved.SpecialItemList);
        // The test adds nothing to this set itself, so 1 to 5 are there without its help. A set
        // promises no order, hence the sort.
        Assert.Equal([1, 2, 3, 4, 5], saved.MergeItemReachedSet.Order());
        Assert.Equal(120, reloaded.HighestScore);
        // Plays are counted across modes: one InitNewGame in each.
        Assert.Equal(2, reloaded.PlayCount);
        // A stored list replaces the default one instead of being added to it.
        Assert.Equal([GameMode.HighestScore], reloaded.UnlockedGameModes);

        reloaded.CurrentGameMode = GameMode.Level;
        Assert.Equal(40, reloaded.CurrentGameModeState!.Score);
        Assert.False(reloaded.IsCurrentGameModeSaved());
        reloaded.CurrentGameMode = GameMode.Speed;
        // No Speed run was started, so there is no state, and asking whether it is saved must
        // answer false rather than fail.
        Assert.Null(reloaded.CurrentGameModeState);
        Assert.False(reloaded.IsCurrentGameModeSaved());
    }

    /// <summary>
    /// A case holds the unlock map, the score additions, and the mode unlocked by each addition,
    /// null for none. In the first case the run's totals are 499, 500, 1498 and 1500, so both
    /// limits are hit exactly.
    /// </summary>
    public static TheoryData<string?, int[], GameMode?[]> UnlockCases => new()
    {
        // No remote value: the default map, Level at 500 and Speed at 1500.
        { null, [499, 1, 998, 2], [null, GameMode.Level, null, GameMode.Speed] },
        // Two modes reachable by one addition unlock one per call, in the map's order.
        { """{"Level":100,"Speed":100}""", [150, 0, 0], [GameMode.Level, GameMode.Speed, null] },
        { """{"Speed":100,"Level":100}""", [150, 0], [GameMode.Speed, GameMode.Level] },
        // Even an addition of nothing unlocks a mode whose score is 0.
        { """{"HighestScore":0,"Level":0}""", [0, 0], [GameMode.Level, null] },
        // A mode unlocked already is skipped although it comes first.
        { """{"HighestScore":0}""", [10_000], [null] },
        // A malformed map falls back to the default one.
        { """{"Level":"soon"}""", [500], [GameMode.Level] },
    };

    [Theory]
    [MemberData(nameof(UnlockCases))]
    public void ModesUnlockByScoreOnePerCall(string? unlockScores, int[] additions, GameMode?[] unlocked)
    {
        var remote = new Dictionary<string, string>();
        if (unlockScores != null) remote[RemoteConfigHelper.GameModeUnlockScoresKey] = unlockScores;
        using var game = new GameplayFixture(remote);
        var runs = game.Resolve<GamePlayStateDataController>();
        var announced = new List<GameMode>();
        game.Resolve<SignalBus>().Subscribe<GameModeUnlockedSignal>(s => announced.Add(s.GameMode));
        runs.InitNewGame();

        for (var i = 0; i < additions.Length; i++)
        {
            // Cleared before each addition, so that a second unlock in the same call would show as
            // an extra entry.
            announced.Clear();
            runs.AddScore(additions[i]);
            Assert.Equal(unlocked[i] is { } mode ? [mode] : [], announced);
        }
        Assert.Equal(runs.UnlockedGameModes.Count, runs.UnlockedGameModes.Distinct().Count());
    }

    [Fact]
    public void TheAllTimeBestCountsForUnlocksAndTheBestScore()
    {
        using var game = new GameplayFixture(new Dictionary<string, string> { [RemoteConfigHelper.GameModeUnlockScoresKey] = """{"Level":500}""" });
        var runs = game.Resolve<GamePlayStateDataController>();
        // The best of 600 is stored under the mode's name before any run. The run itself reaches
        // only 10, below the 500 for Level, so the unlock must come from the stored best.
        game.Resolve<IHighScoreManager>().SubmitAll("HighestScore", 600);

        Assert.Equal(600, runs.HighestScore);
        runs.InitNewGame();
        runs.AddScore(10);

        Assert.Contains(GameMode.Level, runs.UnlockedGameModes);
        Assert.Equal(10, runs.CurrentGameModeState!.Score);
    }

    [Fact]
    public void ANewRunCountsAPlayAndStartsFromTheBestSoFar()
    {
        using var game = new GameplayFixture();
        var runs = game.Resolve<GamePlayStateDataController>();
        var bus = game.Resolve<SignalBus>();
        var changes = 0;
        var added = new List<(int, int)>();
        bus.Subscribe<OnChangeScoreSignal>(() => changes++);
        bus.Subscribe<OnAddScoreSignal>(s => added.Add((s.AddedAmount, s.FinalScore)));

        runs.InitNewGame();
        runs.DropCount = 7;
        runs.AddScore(90);
        runs.AddScore(-15);
        runs.InitNewGame();

        // One change per AddScore; starting a run sends neither of the two signals.
        Assert.Equal(2, changes);
        Assert.Equal([(90, 90), (-15, 75)], added);
        Assert.Equal(2, runs.PlayCount);
        Assert.Equal(0, runs.DropCount);
        // The best handed to the second run is 75, the first run's final score and not its peak of
        // 90, and it counts although that run was never lost.
        Assert.Equal(75, runs.CurrentGameModeState!.StartHighestScore);
        Assert.Equal(0, runs.CurrentGameModeState.Score);
    }

    [Fact]
    public void TheLevelBarFillsOncePerCallAndKeepsTheRest()
    {
        using var game = new GameplayFixture();
        var runs = game.Resolve<GamePlayStateDataController>();
        // Level 1 needs 150 points in the shipped level table.
        Assert.Equal(1, runs.CurrentLevel);

        // A call takes off at most one level's 150: 400 leaves 250, adding 0 leaves 100, and
        // adding 49 makes 149, one short of the next level-up.
        Assert.True(runs.AddLevelFillScore(400));
        Assert.Equal(250, runs.GamePlayStateData.LevelFilledScore);
        Assert.True(runs.AddLevelFillScore(0));
        Assert.False(runs.AddLevelFillScore(49));
        Assert.Equal(149, runs.GamePlayStateData.LevelFilledScore);
    }

    /// <summary>
    /// Level 60 lies beyond the table and is held at 19; levels within it pass unchanged.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(7, 7)]
    [InlineData(60, 19)]
    public void TheLevelIsBoundByTheLevelTable(int templateLevel, int expected)
    {
        using var game = new GameplayFixture();
        game.Resolve<PaviskLevelDataController>().SelectLevel(templateLevel);

        Assert.Equal(expected, game.Resolve<GamePlayStateDataController>().CurrentLevel);
    }

    [Fact]
    public void WarningsAreCountedWhenTheySwitchOn()
    {
        using var game = new GameplayFixture();
        var bus = game.Resolve<SignalBus>();

        bus.Fire(new WarningDangerSignal(true));
        bus.Fire(new WarningDangerSignal(false));
        bus.Fire(new WarningDangerSignal(true));

        // On, off, on makes two. The controller is resolved only now, so it must have been
        // listening before the test asked for it.
        Assert.Equal(2, game.Resolve<GamePlayStateDataController>().GamePlayStateData.WarningCount);
    }

    [Fact]
    public void ALostRunGoesToEveryHighScorePeriodAndStopsTheClock()
    {
        using var game = new GameplayFixture();
        var runs = game.Resolve<GamePlayStateDataController>();
        runs.InitNewGame();
        game.Host.StepSeconds(1);
        runs.AddScore(321);

        runs.LoseCurrentGameMode();
        var played = runs.PlayTime;
        // This further second comes after the loss and must not add to the play time, which stays
        // near 1 s.
        game.Host.StepSeconds(1);

        Assert.True(runs.CurrentGameModeState!.IsEnded);
        Assert.InRange(played, 0.9f, 1.1f);
        Assert.Equal(played, runs.PlayTime);
        var scores = game.Resolve<IHighScoreManager>();
        foreach (var period in Enum.GetValues<HighScoreType>()) Assert.Equal(321, scores.GetHighScore("HighestScore", period));
        // Losing only stops the clock; its time stays readable until this reset.
        runs.ResetStopWatch();
        Assert.Equal(0f, runs.PlayTime);
    }

    [Fact]
    public void ScoringWithoutARunNamesTheFix()
    {
        using var game = new GameplayFixture();
        var runs = game.Resolve<GamePlayStateDataController>();

        // Before InitNewGame there is no run to add to, and the message must name that missing
        // call.
        Assert.Contains("InitNewGame", Assert.Throws<InvalidOperationException>(() => runs.AddScore(1)).Message);
    }
}
