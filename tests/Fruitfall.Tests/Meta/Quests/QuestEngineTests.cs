/*
 * Checks how quests move through their life: start, show, complete, collect and reset. A test
 * writes a small table for QuestBed, changes levels, merges or the clock, runs frames and compares
 * the statuses and the signals noted as "id:status". In those numbers 1 is started, 2 shown and 4
 * completed, so 3 is NotCompleted and 7 is claimable. Start, show, completion and reset happen in
 * the manager's tick, while collecting is a call of its own. A reset puts a new controller in the
 * old one's place, which the tests detect by comparing references.
 */
using Fruitfall.Gameplay.Signals;
using Fruitfall.Meta.Quests;
using Fruitfall.Meta.Quests.GameConditions;
using Fruitfall.PlayerData.Level;

namespace Fruitfall.Tests.Meta.Quests;

public class QuestEngineTests
{
    /// <summary>
    /// Two merges complete a quest with this condition, counted only from the moment the quest has
    /// started.
    /// </summary>
    private const string Merge2 = "MergeCount:{\"Count\":2}";
    private const string Level2 = "ReachLevel:{\"Level\":2}";
    /// <summary>
    /// Holds from the first UTC midnight after its tracking began, so moving the clock on by a day
    /// is enough to trigger it.
    /// </summary>
    private const string Day = "NewDay:{}";

    [Fact]
    public void AQuestCanStartShowAndCompleteInOneFrameAndSubscribersSeeEachFlagInTurn()
    {
        using var bed = new QuestBed(QuestBed.Row("q", start: Level2, show: Level2, complete: Merge2));
        var seen = new List<string>();
        // Notes the status together with the merge count at the moment of the signal, so "3 0"
        // means started and shown with no merge counted.
        bed.Bus.Subscribe<QuestStatusChangedSignal>(s => seen.Add((int)s.QuestController.Status + " " + (s.QuestController.GetCompleteProgressHandlers().Single().CurrentProgress)));
        bed.Frame();
        Assert.Equal(QuestStatus.None, bed.Status("q"));
        // Merges before the start are not counted: the complete conditions are not tracked yet.
        bed.Bus.Fire(new OnMergedMergeItemSignal(2));
        bed.Bus.Fire(new OnMergedMergeItemSignal(2));

        bed.Data.Resolve<PaviskLevelDataController>().SelectLevel(2);
        bed.Frame();

        // One frame gave two signals, first started, then shown, and the two earlier merges left
        // the count at 0.
        Assert.Equal(["1 0", "3 0"], seen);
        bed.Bus.Fire(new OnMergedMergeItemSignal(2));
        bed.Bus.Fire(new OnMergedMergeItemSignal(2));
        bed.Frame();
        Assert.Equal(["1 0", "3 0", "7 2"], seen);
        Assert.True(bed.Quest("q").IsClaimable);
    }

    [Fact]
    public void AStartedQuestWhoseCompleteListHoldsAtOnceCompletesInTheFrameOfItsStart()
    {
        using var bed = new QuestBed(QuestBed.Row("q", start: Level2));
        // Set before the first frame, so that one frame has to carry the quest through both its
        // start and its completion.
        bed.Data.Resolve<PaviskLevelDataController>().SelectLevel(2);

        bed.Frame();

        // Shown from its creation (no show conditions): the start gives 3 and the completion 7.
        Assert.Equal(["q:3", "q:7"], bed.Changes);
    }

    [Fact]
    public void ARowWithoutStartOrShowConditionsIsCreatedAtThreeAndAnEmptyCompleteListMakesItClaimableWithOneSignal()
    {
        using var bed = new QuestBed(QuestBed.Row("q") + "\n" + QuestBed.Row("counted", complete: Merge2));
        Assert.Equal(QuestStatus.NotCompleted, bed.Status("q"));
        Assert.Equal(QuestStatus.NotCompleted, bed.Status("counted"));

        bed.Frame();
        // The second frame would show a completion that is signalled again; the list below must
        // still hold one entry.
        bed.Frame();

        Assert.Equal(["q:7"], bed.Changes);
    }

    [Fact]
    public void AQuestCompletedBeforeItIsShownBecomesClaimableByItsShowStep()
    {
        // With no complete conditions the quest is completed in the first frame, but it is not
        // shown before level 2. Its status goes to 5, started and completed, and the show step
        // adds 2 to make 7.
        using var bed = new QuestBed(QuestBed.Row("q", show: Level2));
        bed.Frame();
        Assert.Equal(QuestStatus.Started | QuestStatus.Completed, bed.Status("q"));
        Assert.False(bed.Quest("q").IsClaimable);

        bed.Data.Resolve<PaviskLevelDataController>().SelectLevel(3);
        bed.Frame();

        Assert.Equal(["q:5", "q:7"], bed.Changes);
    }

    [Fact]
    public void CollectingGrantsEveryRewardOnceAndOnlyAClaimableQuestCanBeCollected()
    {
        // Rewards are parted by semicolons. The third is written as a currency as well, but skin_b
        // is an item, so it shows up as an owned item and not as a balance.
        const string rewards = "Currency:{\"Id\":\"Coin\",\"Value\":30,\"Image\":\"icon_coin\"};Currency:{\"Id\":\"Gem\",\"Value\":4,\"Image\":\"icon_gem\"};"
            + "Currency:{\"Id\":\"skin_b\",\"Value\":1,\"Image\":\"thumb_b\"}";
        using var bed = new QuestBed(QuestBed.Row("q", rewards: rewards) + "\n" + QuestBed.Row("busy", complete: Merge2));
        bed.Frame();
        var quest = bed.Quest("q");

        // This quest is at 3, so collecting leaves it unchanged.
        bed.Data.Run(bed.Quest("busy").CollectReward());
        bed.Data.Run(quest.CollectReward());
        // Collecting again must add nothing: the coins stay at 30, where a second grant would make
        // 60.
        bed.Data.Run(quest.CollectReward());
        bed.Frame();

        Assert.Equal((30, 4), (bed.Balance("Coin"), bed.Balance("Gem")));
        Assert.Equal(Fruitfall.PlayerData.Inventory.PaviskItemData.Status.Owned, bed.Data.Inventory.GetItemData("skin_b").CurrentStatus);
        Assert.Equal(QuestStatus.All, quest.Status);
        Assert.Equal(QuestStatus.NotCompleted, bed.Status("busy"));
        // Collecting fires no signal, and the collected quest tracks nothing any more.
        Assert.Equal(["q:7"], bed.Changes);
    }

    [Fact]
    public void AClaimableQuestIsNeverResetAndACollectedOneIsResetAndUpdatedInTheNextFrame()
    {
        using var bed = new QuestBed(QuestBed.Row("q", complete: Merge2, reset: Day) + "\n" + QuestBed.Row("forever", complete: Merge2));
        bed.Frame();
        bed.Bus.Fire(new OnMergedMergeItemSignal(1));
        bed.Bus.Fire(new OnMergedMergeItemSignal(1));
        bed.Frame();
        var old = bed.Quest("q");
        Assert.True(old.IsClaimable);

        // Two days on, the reset condition holds, but the reward has not been collected, so the
        // same controller stays and the reward is not lost.
        bed.At(QuestBed.Start.AddDays(2));
        Assert.Same(old, bed.Quest("q"));
        Assert.True(old.IsClaimable);

        bed.Data.Run(old.CollectReward());
        bed.Data.Run(bed.Quest("forever").CollectReward());
        // The clock has not moved since collecting, so the reset rests on a day stamp taken before
        // the two-day jump.
        bed.Frame();

        var fresh = bed.Quest("q");
        Assert.NotSame(old, fresh);
        // The replaced controller can no longer reach its conditions. ToList forces the sequence
        // to be read, in case it is built only on reading.
        Assert.Throws<KeyNotFoundException>(() => old.GetCompleteProgressHandlers().ToList());
        Assert.Equal(QuestStatus.All, old.Status);
        Assert.Equal(QuestStatus.NotCompleted, fresh.Status);
        Assert.Equal(0, fresh.GetCompleteProgressHandlers().Single().CurrentProgress);
        // The new controller and the stored record share one object, so what the quest counts from
        // now on is what the record holds.
        Assert.Same(fresh.Progress, bed.Progress.Storage["q"]);
        // The recreated quest keeps its place in the table order.
        Assert.Equal(["q", "forever"], bed.Manager.GetAllControllers().Select(c => c.Record.Id));
        // A row without reset conditions stays collected for good.
        bed.At(QuestBed.Start.AddDays(40));
        Assert.Equal(QuestStatus.All, bed.Status("forever"));
    }

    [Fact]
    public void EachFrameResetsFirstThenUpdates()
    {
        // The reset quest and the one counting claimable quests see one frame in table order: the recreated quest is
        // claimable again within the frame of its reset, and is counted.
        using var bed = new QuestBed(QuestBed.Row("daily", reset: Day) + "\n" + QuestBed.Row("count", complete: "CompleteQuestCount:{\"Count\":5}"));
        bed.Frame();
        Assert.Equal(1, bed.Quest("count").GetCompleteProgressHandlers().Single().CurrentProgress);
        bed.Data.Run(bed.Quest("daily").CollectReward());

        // Midnight of 30 December, only twelve hours after the start: the first instant of the new
        // day.
        bed.At(QuestBed.Start.AddDays(1).Date);

        Assert.True(bed.Quest("daily").IsClaimable);
        // One from the first completion and one from the completion after the reset.
        Assert.Equal(2, bed.Quest("count").GetCompleteProgressHandlers().Single().CurrentProgress);
        Assert.Equal(["daily:7", "daily:7"], bed.Changes.Where(c => c.StartsWith("daily", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Each case gives the last second of the period and the first instant of the next; 3 January
    /// 2027 is a Sunday.
    /// </summary>
    [Theory]
    [InlineData("NewDay", "2026-12-29T23:59:59", "2026-12-30T00:00:00")]
    [InlineData("NewWeek", "2027-01-02T23:59:59", "2027-01-03T00:00:00")]
    [InlineData("NewMonth", "2026-12-31T23:59:59", "2027-01-01T00:00:00")]
    public void DailyWeeklyAndMonthlyQuestsStartOverWhenTheirUtcPeriodTurns(string kind, string before, string turn)
    {
        using var bed = new QuestBed(QuestBed.Row("q", reset: kind + ":{}"));
        bed.Frame();
        bed.Data.Run(bed.Quest("q").CollectReward());
        var collected = bed.Quest("q");

        bed.At(DateTime.Parse(before, null, System.Globalization.DateTimeStyles.AdjustToUniversal | System.Globalization.DateTimeStyles.AssumeUniversal));
        Assert.Same(collected, bed.Quest("q"));
        bed.At(DateTime.Parse(turn, null, System.Globalization.DateTimeStyles.AdjustToUniversal | System.Globalization.DateTimeStyles.AssumeUniversal));

        Assert.NotSame(collected, bed.Quest("q"));
        // The row has no complete conditions, so the recreated quest is claimable within the frame
        // that reset it.
        Assert.True(bed.Quest("q").IsClaimable);
    }

    [Fact]
    public void ACompleteQuestConditionKeepsTheControllerItFoundWhenThatQuestIsRecreated()
    {
        using var bed = new QuestBed(QuestBed.Row("first", complete: Merge2, reset: Day) + "\n"
            + QuestBed.Row("second", complete: "CompleteQuest:{\"QuestId\":\"first\"}"));
        bed.Frame();
        var old = bed.Quest("first");

        // "first" is neither claimable nor collected here, and the new day resets it all the same;
        // only a claimable quest is held back.
        bed.At(QuestBed.Start.AddDays(1));
        bed.Bus.Fire(new OnMergedMergeItemSignal(1));
        bed.Bus.Fire(new OnMergedMergeItemSignal(1));
        bed.Frame();

        Assert.NotSame(old, bed.Quest("first"));
        Assert.True(bed.Quest("first").IsClaimable);
        // The old controller stays at NotCompleted for good. The condition of "second" still looks
        // at that one, so the completion of the new "first" does not reach it.
        Assert.Equal(QuestStatus.NotCompleted, old.Status);
        Assert.Equal(QuestStatus.NotCompleted, bed.Status("second"));
    }

    [Fact]
    public void AQuestNamingALaterRowInACompleteQuestConditionIsLeftOutWithALogLineAndTheOthersRun()
    {
        // Conditions look up their quest while the table is being worked through in order, so
        // "late" cannot be found yet when "early" is set up.
        using var bed = new QuestBed(QuestBed.Row("early", start: "CompleteQuest:{\"QuestId\":\"late\"}") + "\n" + QuestBed.Row("late"));
        bed.Frame();

        Assert.Equal(["late"], bed.Manager.GetAllControllers().Select(c => c.Record.Id));
        Assert.Throws<KeyNotFoundException>(() => bed.Manager.GetController("early"));
        Assert.Contains(bed.Data.Game.Log.Sink.Lines, l => l.Message.StartsWith("[Quest] Quest early cannot be tracked", StringComparison.Ordinal));
        Assert.True(bed.Quest("late").IsClaimable);
    }

    [Fact]
    public void AFrameOfTheShippedQuestsAllocatesNothing()
    {
        // The file's own header line is dropped because QuestBed puts its Header in front; the
        // columns have to be in that same order.
        var shipped = File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "BlueprintData", "PaviskQuest.csv")).Skip(1);
        using var bed = new QuestBed(string.Join("\n", shipped));
        var manager = bed.Manager;
        // Warm-up: first-time completions and the first run of each code path are over before
        // anything is measured.
        for (var i = 0; i < 10; i++) manager.Tick();

        var allocating = 0;
        for (var i = 0; i < 300; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            // Ticks the manager directly instead of running a frame, so that the host's own
            // allocations are not counted. The counter covers this thread only.
            manager.Tick();
            if (GC.GetAllocatedBytesForCurrentThread() != before) allocating++;
        }

        // Guards the measurement: a table that loaded empty, or lost most of its quests, would
        // allocate nothing and prove nothing.
        Assert.True(manager.GetAllControllers().Count > 25);
        // A frame of quests that allocates does so every frame; one tick may meet the runtime's own once-only work
        // (a method's later compilation on a busy machine).
        Assert.InRange(allocating, 0, 1);
    }
}
