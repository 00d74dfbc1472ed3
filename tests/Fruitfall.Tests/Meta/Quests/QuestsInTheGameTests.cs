/*
 * Boots the whole game on a temporary data folder, plays it with simulated drops and checks that
 * quest progress follows the run, reaches the disk and comes back in a second boot. Drop supplies
 * the play, and Snapshot reduces a quest to a (status, progress) pair that can be compared across
 * sessions. Order matters: a session has to be disposed before its folder is booted again, because
 * the later session reads what the earlier one stored. The folder belongs to one test instance and
 * is deleted by Dispose.
 */
using Fruitfall.Engine.Storage;
using Fruitfall.Framework.Signals;
using Fruitfall.Gameplay.Items.Signals;
using Fruitfall.Gameplay.Signals;
using Fruitfall.Gameplay.States;
using Fruitfall.Meta.Quests;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.Screens.GamePlay;
using Fruitfall.Screens.Home;
using Fruitfall.Tests.App;
using Fruitfall.UI.Screens;
using Newtonsoft.Json.Linq;
using Xunit.Abstractions;

namespace Fruitfall.Tests.Meta.Quests;

public sealed class QuestsInTheGameTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// Snapshot reads these ids, so each needs exactly one complete-progress handler in the quest
    /// table.
    /// </summary>
    private static readonly string[] Daily = ["daily_merge_30", "daily_play_3", "daily_booster_2", "daily_lemon_5", "daily_score_1000", "daily_watch_ad"];

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the Guid gives every test a
    /// folder of its own and no progress leaks between them.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "fruitfall-quests-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        Fruitfall.Testing.TestFolders.Delete(_folder);
    }

    [Fact]
    public void AScriptedRunMovesTheShippedDailyQuestsAndTheirProgressSurvivesARelaunch()
    {
        // Declared outside the using block because the values must outlive the first session to be
        // compared after the relaunch.
        Dictionary<string, (QuestStatus Status, float Progress)> played;
        // The booster tutorial counts as seen: at the pile's first danger warning it would hold the run on a lit slot.
        SavedRecords.Write(_folder, SavedRecords.BoosterTutorialDone);
        using (var game = new BootedGame(_folder).UntilMainScene())
        {
            game.StepUntil(() => game.ActiveScreen is HighestScoreGamePlayScreenPresenter, 2, "The first run's screen");
            var quests = game.ResolveInMain<PaviskQuestManager>();
            // One controller per data row: the line count minus the header. A blank line or a
            // quoted line break in the table would upset this count.
            Assert.Equal(File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "BlueprintData", "PaviskQuest.csv")).Length - 1, quests.GetAllControllers().Count);
            Assert.All(Daily, id => Assert.Equal((QuestStatus.NotCompleted, 0f), Snapshot(quests, id)));
            // The test keeps its own counts from the signals, so the expected progress comes from
            // the run itself and not from fixed numbers. The subscriptions must precede the first
            // drop, or these counts would fall behind the quests.
            var bus = game.Resolve<SignalBus>();
            int merges = 0, lemons = 0, boosters = 0, losses = 0;
            bus.Subscribe<OnMergedMergeItemSignal>(s =>
            {
                merges++;
                if (s.ItemId == 4) lemons++;
            });
            game.ResolveInMain<SignalBus>().Subscribe<SpecialItemActivatedSignal>(() => boosters++);
            bus.Subscribe<GameOverSignal>(() => losses++);

            // A few drops, then the first slot's booster bought with one of its own, then drops until the run is lost.
            var random = new Random(3);
            // The seed is fixed, so the drop positions repeat from run to run.
            for (var i = 0; i < 8; i++) Drop(game, random);
            var screen = (HighestScoreGamePlayScreenPresenter)game.ActiveScreen!;
            var slot = screen.View.SpecialButtons[0];
            // The stock goes in under the slot's own id, and the click waits for the task to
            // complete; otherwise the slot might have nothing to spend.
            var stocked = game.Resolve<PaviskInventoryDataController>().AddCurrency(1, slot.Id);
            game.StepUntil(() => stocked.IsCompleted, 1, "The booster in stock");
            slot.Button.Click();
            game.Host.Step();
            // The loop stops as soon as the state is no longer GamePlayState. The cap of 1500
            // drops keeps a run that is never lost from hanging the test; the wait for
            // GameEndState then fails with its message.
            for (var i = 0; i < 1500 && game.Machine.CurrentState is GamePlayState; i++) Drop(game, random);
            game.StepUntil(() => game.Machine.CurrentState is GameEndState, 20, "The lost run");
            game.StepSeconds(1);
            var score = game.Resolve<Fruitfall.Gameplay.Run.GamePlayStateDataController>().CurrentGameModeState!.Score;
            output.WriteLine(merges + " merges, " + lemons + " lemons, " + boosters + " booster, score " + score);

            // The progress of 1 expected below for daily_booster_2 and daily_play_3 rests on
            // exactly one activation and one loss.
            Assert.Equal((1, 1), (boosters, losses));
            Assert.True(merges > 10, "the run made only " + merges + " merges");
            // Progress is not cut off at the target: 45 merges must read 45 with status
            // NotCollected, while 20 merges read 20 with NotCompleted.
            Assert.Equal(merges, (int)Snapshot(quests, "daily_merge_30").Progress);
            Assert.Equal(merges >= 30 ? QuestStatus.NotCollected : QuestStatus.NotCompleted, quests.GetController("daily_merge_30").Status);
            Assert.Equal(lemons, (int)Snapshot(quests, "daily_lemon_5").Progress);
            Assert.Equal((QuestStatus.NotCompleted, 1f), Snapshot(quests, "daily_booster_2"));
            Assert.Equal((QuestStatus.NotCompleted, 1f), Snapshot(quests, "daily_play_3"));
            Assert.Equal(score, (int)Snapshot(quests, "daily_score_1000").Progress);
            Assert.Equal((QuestStatus.NotCompleted, 0f), Snapshot(quests, "daily_watch_ad"));
            // One lost run is enough to finish this quest. It stays uncollected here because the
            // second session claims it.
            Assert.Equal(QuestStatus.NotCollected, quests.GetController("ach_first_game").Status);
            played = Daily.Append("weekly_merge_300").ToDictionary(id => id, id => Snapshot(quests, id));
        }

        // A quest the table dropped since the last launch loses its stored progress, with a line in the log.
        var store = KeyValueStore.InFolder(_folder);
        var record = JObject.Parse(store.GetString("LD-PaviskQuestProgress"));
        // The entry is cloned from a real quest, so its shape is valid and only its key is unknown
        // to the quest table.
        record["Storage"]!["retired_quest"] = record["Storage"]!["daily_play_3"]!.DeepClone();
        store.SetString("LD-PaviskQuestProgress", record.ToString());
        // Has to happen before the next boot, which reads the same folder.
        store.Save();

        using var again = new BootedGame(_folder).UntilMainScene();
        again.StepUntil(() => again.ActiveScreen is HomeScreenPresenter, 5, "The home screen of the second session");
        var relaunched = again.ResolveInMain<PaviskQuestManager>();
        foreach (var (id, snapshot) in played) Assert.Equal(snapshot, Snapshot(relaunched, id));
        Assert.DoesNotContain("retired_quest", again.Resolve<PaviskQuestProgress>().Storage.Keys);
        Assert.Contains("[Quest] The progress of quest 'retired_quest' is dropped: the quest table no longer has it.", again.Log.Messages(Engine.Logging.LogSeverity.Warning));

        // Claiming pays once; the reward is saved with the quest's collected status.
        var firstGame = relaunched.GetController("ach_first_game");
        // Read before the claim, so the check is on the difference of 100 and not on a total that
        // depends on the run.
        var coins = again.Resolve<PaviskInventoryDataController>().GetCurrencyValue("Coin");
        var claim = firstGame.CollectReward();
        again.StepUntil(() => claim.IsCompleted, 3, "The claim");
        Assert.Equal(coins + 100, again.Resolve<PaviskInventoryDataController>().GetCurrencyValue("Coin"));
        // QuestStatus.All is the status a quest reports once its reward is collected.
        Assert.Equal(QuestStatus.All, firstGame.Status);

        // The daily merge quest's way to be done starts a run from home.
        var redirect = relaunched.GetController("daily_merge_30").Redirect();
        again.StepUntil(() => redirect.IsCompleted && again.ActiveScreen is HighestScoreGamePlayScreenPresenter { ScreenStatus: ScreenStatus.Opened }, 5, "The run the redirect starts");
        Assert.IsType<GamePlayState>(again.Machine.CurrentState);
    }

    /// <summary>
    /// Imitates a kill by copying settings.json during the pause while the game plays on. The copy
    /// must boot with the progress at the pause and the real folder with the progress at the quit,
    /// for example 3 and 4.
    /// </summary>
    [Fact]
    public void QuestProgressIsOnDiskFromThePauseOnAndAKillLosesOnlyWhatCameAfter()
    {
        var killed = _folder + "-killed";
        float atPause, atQuit;
        try
        {
            using (var game = new BootedGame(_folder).UntilMainScene())
            {
                game.StepUntil(() => game.ActiveScreen is HighestScoreGamePlayScreenPresenter, 2, "The first run's screen");
                var quests = game.ResolveInMain<PaviskQuestManager>();
                var random = new Random(8);
                // Ends at three merges or after 40 drops; the assertion before the quit reports a
                // run that fell short.
                for (var i = 0; i < 40 && Snapshot(quests, "weekly_merge_300").Progress < 3; i++) Drop(game, random);
                game.Host.Application.SetPaused(true);
                game.Host.Step();
                atPause = Snapshot(quests, "weekly_merge_300").Progress;
                // What a kill right now would leave behind: the data folder as the pause wrote it.
                Directory.CreateDirectory(killed);
                File.Copy(Path.Combine(_folder, "settings.json"), Path.Combine(killed, "settings.json"));
                game.Host.Application.SetPaused(false);
                // At least one more merge is needed after the pause, otherwise both folders would
                // hold the same number and the comparison would prove nothing.
                for (var i = 0; i < 60 && Snapshot(quests, "weekly_merge_300").Progress <= atPause; i++) Drop(game, random);
                atQuit = Snapshot(quests, "weekly_merge_300").Progress;
                Assert.True(atPause >= 3 && atQuit > atPause, atPause + " merges at the pause, " + atQuit + " at the quit");
            }

            using (var afterKill = new BootedGame(killed).UntilMainScene())
                Assert.Equal(atPause, Snapshot(afterKill.ResolveInMain<PaviskQuestManager>(), "weekly_merge_300").Progress);
            using var afterQuit = new BootedGame(_folder).UntilMainScene();
            Assert.Equal(atQuit, Snapshot(afterQuit.ResolveInMain<PaviskQuestManager>(), "weekly_merge_300").Progress);
        }
        finally
        {
            // Dispose deletes only _folder, so the copy is removed here, even when an assertion
            // fails.
            Fruitfall.Testing.TestFolders.Delete(killed);
        }
    }

    /// <summary>
    /// Single throws when a quest has no complete-progress handler or several, so this only suits
    /// quests with one condition.
    /// </summary>
    private static (QuestStatus Status, float Progress) Snapshot(PaviskQuestManager quests, string id)
    {
        var quest = quests.GetController(id);
        return (quest.Status, quest.GetCompleteProgressHandlers().Single().CurrentProgress);
    }

    // One drop as a finger makes it, after closing what the run put on top of its screen.
    private static void Drop(BootedGame game, Random random)
    {
        // Only an opened screen is told to close; one still in transition just gets another step.
        // The loop ends at a gameplay screen, at no screen, or after 30 steps.
        for (var i = 0; i < 30 && game.ActiveScreen is { } top && top is not IBaseGamePlayScreenPresenter; i++)
        {
            if (top.ScreenStatus == ScreenStatus.Opened) _ = top.CloseViewAsync();
            game.Host.Step();
        }
        // NextDouble lies in [0, 1), so the position lies in [-0.6, 0.6): 0.5 gives 0 and 0.75
        // gives 0.3.
        game.DropAt((float)(random.NextDouble() * 1.2 - 0.6));
        game.Host.Step(24);
    }
}
