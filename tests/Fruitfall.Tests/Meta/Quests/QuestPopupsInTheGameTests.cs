/*
 * Boots the whole game over a temporary save folder and drives the quest popups and the banner
 * through clicks, fired merge signals and stepped time. Tests that need finished quests first play
 * and close one session in that folder, so a second BootedGame reads the statuses back from disk;
 * the banner test of a new player writes only the starting records. Quest and currency state is
 * then read from the container and from the views. Expected ids, orders and amounts follow the
 * quest table, so an edit to its rows has to be matched here.
 */
using Fruitfall.Framework.Signals;
using Fruitfall.Gameplay.Signals;
using Fruitfall.Meta.Quests;
using Fruitfall.Meta.Quests.Views;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.Screens.Home;
using Fruitfall.Tests.App;
using Fruitfall.UI.Screens;

namespace Fruitfall.Tests.Meta.Quests;

/// <summary>The quest popups and the quest banner in the booted game, over the shipped quest table.</summary>
public sealed class QuestPopupsInTheGameTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the Guid keeps one test's saves out of
    /// another's. Within a test the folder stays the same, which is what makes a second BootedGame
    /// a restart.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "fruitfall-quest-popups-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// xUnit calls this after the test method has returned, when the games held by its using
    /// statements are already disposed and no longer work in the folder.
    /// </summary>
    public void Dispose()
    {
        Fruitfall.Testing.TestFolders.Delete(_folder);
    }

    /// <summary>
    /// Fires all the merges on the main scene's bus before a single step, so they reach the quests
    /// within one frame. Item 2 counts for the merge quest only; item 4 counts for the lemon quest
    /// as well.
    /// </summary>
    private static void Merge(BootedGame game, int times, int itemId = 2)
    {
        var bus = game.ResolveInMain<SignalBus>();
        for (var i = 0; i < times; i++) bus.Fire(new OnMergedMergeItemSignal(itemId));
        game.Host.Step();
    }

    /// <summary>A session in which the merges of a run complete the daily merge quest (and, with lemons, the lemon quest), saved at quit.</summary>
    private void PlayASessionThatCompletes(bool lemons)
    {
        // The records have to be on disk before the game is constructed, because the boot below
        // starts from them.
        SavedRecords.Write(_folder, SavedRecords.Sessions(1), SavedRecords.BoosterTutorialDone);
        using var game = new BootedGame(_folder);
        game.UntilHome();
        // 25 merges here and 5 below make the 30 that daily_merge_30 asks for, in both variants.
        // Only the item of the last five differs: as item 4 they also fill daily_lemon_5, so 30
        // merges finish two quests.
        Merge(game, 25);
        Merge(game, lemons ? 5 : 5, lemons ? 4 : 2);
        var quests = game.ResolveInMain<PaviskQuestManager>();
        // Guards what the callers rely on: NotCollected means complete but unclaimed. Leaving the
        // method disposes the game, so these are the statuses the next session starts from.
        Assert.Equal(QuestStatus.NotCollected, quests.GetController("daily_merge_30").Status);
        Assert.Equal(lemons ? QuestStatus.NotCollected : QuestStatus.NotCompleted, quests.GetController("daily_lemon_5").Status);
    }

    /// <summary>
    /// Goes through home itself, so it can be called again after the popup was closed. The wait
    /// asks for the presenter type and the Opened status together, which is why the cast at the end
    /// holds.
    /// </summary>
    private static QuestPopupPresenter OpenFromHome(BootedGame game)
    {
        var home = game.UntilHome();
        home.View.BtnQuest.Click();
        game.StepUntil(() => game.ActiveScreen is QuestPopupPresenter { ScreenStatus: ScreenStatus.Opened }, 3, "The quest popup");
        game.StepSeconds(0.5);
        return (QuestPopupPresenter)game.ActiveScreen!;
    }

    /// <summary>
    /// Takes the ids from the adapter's models in list order. The result is a copy of that moment,
    /// so it has to be asked for again after a claim or a tab change.
    /// </summary>
    private static List<string> Rows(QuestPopupPresenter popup)
    {
        var adapter = popup.View.ListView.listItemAdapter;
        return adapter.Models.Select(m => m.Quest.Record.Id).ToList();
    }

    [Fact]
    public void HomesQuestButtonOpensTheDailyQuestsWithTheirChestTrackAndAClaimPaysOnce()
    {
        PlayASessionThatCompletes(lemons: false);
        using var game = new BootedGame(_folder);
        var home = game.UntilHome();
        Assert.True(home.View.QuestBadge.IsLit);
        // The starting balance is not fixed by the test, so it is noted before the claim and only
        // the difference is checked later.
        var coins = game.Resolve<PaviskInventoryDataController>().GetCurrencyValue("Coin");

        var popup = OpenFromHome(game);
        Assert.Equal("Daily", popup.currentTag);
        // Claimable rows lead the list. The unfinished lemon quest stands fourth here, but second
        // in the claim-all test, where it is complete. Chest quests are no rows; they appear on
        // the track checked next.
        Assert.Equal(["daily_merge_30", "daily_play_3", "daily_booster_2", "daily_lemon_5", "daily_score_1000", "daily_watch_ad"], Rows(popup));
        Assert.Equal(["daily_chest_2", "daily_chest_4", "daily_chest_6"], popup.View.ChestView.ItemViews.Select(i => i.Model!.Quest.Record.Id));
        Assert.True(popup.View.ChestView.GameObject.ActiveSelf);
        // One of six daily tasks done: the last chest's condition measures the track.
        Assert.Equal(1f / 6f, popup.View.ChestView.sld.Value, 3);
        Assert.True(popup.View.TabButtons[0].BadgeView.IsLit);
        var row = popup.View.ListView.listItemAdapter.GetPresenterAtIndex(0);
        Assert.Equal(("Completed", true, false), (row.View.TxtProgress.Text, row.View.BtnClaim.GameObject.ActiveSelf, row.View.BtnGo.GameObject.ActiveSelf));

        // Two clicks without a step between them: the second arrives before any frame has run and
        // must not pay again, so the balance rises by 50 and not by 100.
        row.View.BtnClaim.Click();
        row.View.BtnClaim.Click();
        game.StepSeconds(2);
        Assert.Equal(coins + 50, game.Resolve<PaviskInventoryDataController>().GetCurrencyValue("Coin"));
        // All is the status of a collected quest. This popup drops such a row from its list, while
        // the template popup keeps it at the end.
        Assert.Equal(QuestStatus.All, game.ResolveInMain<PaviskQuestManager>().GetController("daily_merge_30").Status);
        Assert.DoesNotContain("daily_merge_30", Rows(popup));

        // Another tab, then a new opening: the first tab again.
        popup.View.TabButtons[1].GetComponent<Fruitfall.Engine.UI.Button>()!.Click();
        // No step runs between the click and these checks: the tag, the rows and the chest track
        // change within the click itself.
        Assert.Equal("Weekly", popup.currentTag);
        Assert.Contains("weekly_merge_300", Rows(popup));
        Assert.Equal(["weekly_chest_2", "weekly_chest_4", "weekly_chest_6"], popup.View.ChestView.ItemViews.Select(i => i.Model!.Quest.Record.Id));
        // The third tab shows no chest track, so the view is switched off instead of keeping the
        // weekly chests.
        popup.View.TabButtons[2].GetComponent<Fruitfall.Engine.UI.Button>()!.Click();
        Assert.False(popup.View.ChestView.GameObject.ActiveSelf);
        popup.View.BtnClose.Click();
        game.StepUntil(() => game.ActiveScreen is HomeScreenPresenter, 3, "Home again");
        game.StepSeconds(0.5);
        // The merge quest is collected, and one finished daily quest is not enough for the first
        // chest, so nothing claimable is left to light the badge.
        Assert.False(home.View.QuestBadge.IsLit);
        popup = OpenFromHome(game);
        Assert.Equal("Daily", popup.currentTag);
    }

    [Fact]
    public void ClaimAllCollectsEveryClaimableQuestOfTheTabAndItsChestAndTheRewardsSurviveARestart()
    {
        PlayASessionThatCompletes(lemons: true);
        // Declared outside the block because the game after the restart is compared with the
        // balances of the first one.
        int coins, shards;
        // The block ends before the next BootedGame is created, so the first game has quit and
        // saved by the time the folder is read again.
        using (var game = new BootedGame(_folder))
        {
            game.UntilHome();
            var inventory = game.Resolve<PaviskInventoryDataController>();
            coins = inventory.GetCurrencyValue("Coin");
            shards = inventory.GetCurrencyValue("shard_random");
            var popup = OpenFromHome(game);
            // With the merge and lemon quests done, two of the six daily quests are complete,
            // which is enough for the first chest. A claimable chest can be pressed, shakes and
            // has no tick; once collected it shows the reverse.
            var chest = popup.View.ChestView.ItemViews[0];
            Assert.Equal(QuestStatus.NotCollected, chest.Model!.Quest.Status);
            Assert.True(chest.btn.Interactable && chest.animShake.Enabled && !chest.tick.ActiveSelf);
            Assert.Equal(["daily_merge_30", "daily_lemon_5"], Rows(popup).Take(2));

            popup.View.BtnClaimAll!.Click();
            game.StepSeconds(3);
            // The merge row pays 50 and the lemon row 40. The template popup's claim-all pays the
            // same 90 without touching the chest, so the chest adds no coins to this sum.
            Assert.Equal(coins + 50 + 40, inventory.GetCurrencyValue("Coin"));
            Assert.Equal(shards + 2, inventory.GetCurrencyValue("shard_random"));
            Assert.DoesNotContain("daily_merge_30", Rows(popup));
            Assert.DoesNotContain("daily_lemon_5", Rows(popup));
            // The collected chest stays on the track with its tick.
            chest = popup.View.ChestView.ItemViews[0];
            Assert.True(!chest.btn.Interactable && chest.tick.ActiveSelf);
        }

        using var again = new BootedGame(_folder);
        again.UntilHome();
        var quests = again.ResolveInMain<PaviskQuestManager>();
        // Statuses and coins are checked together because they must survive together: coins
        // without the collected status could be claimed twice, and the status without the coins
        // would lose the reward.
        Assert.All(["daily_merge_30", "daily_lemon_5", "daily_chest_2"], id => Assert.Equal(QuestStatus.All, quests.GetController(id).Status));
        Assert.Equal(coins + 90, again.Resolve<PaviskInventoryDataController>().GetCurrencyValue("Coin"));
    }

    [Fact]
    public void TheBannerShowsQuestsAsTheyStartAndCompleteOneAfterAnotherNeverChestsAndItsTapOpensTheQuestPopup()
    {
        SavedRecords.Write(_folder, SavedRecords.Sessions(1), SavedRecords.BoosterTutorialDone);
        using var game = new BootedGame(_folder);
        // Waits for the main scene only, not for home, so the queue is seen before its first
        // banners have slid past.
        game.UntilMainScene();
        var banner = game.Host.Scenes.FindObjectOfType<PaviskQuestNotificationView>()!;
        game.StepUntil(() => banner.IsShowing, 3, "The first banner");
        // Each quest that showed once the scene was up brings one banner, in table order; the chest quests none.
        var banners = banner.Pending.Prepend(banner.Current!.Value).ToList();
        Assert.All(banners, b => Assert.Equal(QuestStatus.NotCompleted, b.Status));
        Assert.DoesNotContain(banners, b => b.Quest.Record.HasTag("Chest"));
        var order = game.ResolveInMain<PaviskQuestManager>().GetAllControllers().ToList();
        // Table positions are compared with the same positions sorted. Positions 0, 3, 5 equal
        // their sorted form and pass; 3, 0, 5 would fail.
        Assert.Equal(banners.Select(b => order.IndexOf(b.Quest)).Order(), banners.Select(b => order.IndexOf(b.Quest)));
        Assert.Equal(banners[0].Quest.Record.Name, banner.txtName.Text);

        // Completing a quest puts its banner at the end of the queue; each banner slides for five seconds.
        Merge(game, 30);
        var merge = game.ResolveInMain<PaviskQuestManager>().GetController("daily_merge_30");
        Assert.Equal((merge, QuestStatus.NotCollected), banner.Pending.Last());
        // 5.2 seconds is just over one slide of five, so exactly one banner has left. The next is
        // the second of the starting banners or, if there was only one, that of the merge quest.
        game.StepSeconds(5.2);
        Assert.Equal(banners.Count > 1 ? banners[1] : (merge, QuestStatus.NotCollected), banner.Current);

        // The tap leads to PaviskQuestPopupPresenter, a different popup from the
        // QuestPopupPresenter behind home's quest button.
        banner.btn.Click();
        game.StepUntil(() => game.ActiveScreen is PaviskQuestPopupPresenter { ScreenStatus: ScreenStatus.Opened }, 3, "The template's quest popup");
        game.StepSeconds(0.5);
        var popup = (PaviskQuestPopupPresenter)game.ActiveScreen!;
        Assert.Equal("Daily", popup.currentTag);
        Assert.Equal("daily_merge_30", popup.View.ListView.listItemAdapter.Models[0].Quest.Record.Id);
    }

    [Fact]
    public void AQuestCompletedInALaterSessionSlidesInFillsItsBarAndShowsTheDoneLookUnlessTheSessionIsTooEarly()
    {
        PlayASessionThatCompletes(lemons: false);
        using var game = new BootedGame(_folder);
        game.UntilHome();
        var banner = game.Host.Scenes.FindObjectOfType<PaviskQuestNotificationView>()!;
        // The quests kept their statuses: nothing new to show at the start.
        game.StepSeconds(1);
        Assert.False(banner.IsShowing);

        // Five merges of item 4 finish the lemon quest. The merge quest was already complete when
        // the session began, so it brings no second banner and the pending count stays at zero.
        Merge(game, 5, 4);
        var lemon = game.ResolveInMain<PaviskQuestManager>().GetController("daily_lemon_5");
        Assert.Equal((lemon, QuestStatus.NotCollected), banner.Current);
        Assert.Equal(0, banner.PendingCount);
        Assert.Equal(0f, banner.slider.Value);
        Assert.True(banner.normalObjects.All(o => o.ActiveSelf) && banner.completedObjects.All(o => !o.ActiveSelf));
        game.StepSeconds(1.7);
        Assert.Equal(1f, banner.slider.Value, 3);
        Assert.True(banner.normalObjects.All(o => !o.ActiveSelf) && banner.completedObjects.All(o => o.ActiveSelf));
        // 1.7 and 3.6 make 5.3 seconds, past the five of one slide, and with nothing pending the
        // banner goes away.
        game.StepSeconds(3.6);
        Assert.False(banner.IsShowing);

        // Banners wait for the configured session.
        game.Resolve<Fruitfall.PlayerData.GameFeaturesSetting>().QuestSystemConfig.ShowNotificationAfterSession = 9;
        Merge(game, 1);
        Merge(game, 300);
        // Shows that a quest did complete, so the missing banner is due to the session setting and
        // not to a lack of news.
        Assert.Equal(QuestStatus.NotCollected, game.ResolveInMain<PaviskQuestManager>().GetController("weekly_merge_300").Status);
        Assert.False(banner.IsShowing);
    }

    [Fact]
    public void TheTemplatePopupsClaimAllCollectsItsRowsKeepsThemListedLastAndClearsTheTabsBadge()
    {
        PlayASessionThatCompletes(lemons: true);
        using var game = new BootedGame(_folder);
        game.UntilHome();
        var coins = game.Resolve<PaviskInventoryDataController>().GetCurrencyValue("Coin");
        // Opened through the screen manager because home's quest button leads to the other popup.
        game.Resolve<IScreenManager>().OpenScreen<PaviskQuestPopupPresenter>();
        game.StepUntil(() => game.ActiveScreen is PaviskQuestPopupPresenter { ScreenStatus: ScreenStatus.Opened }, 3, "The template's quest popup");
        game.StepSeconds(0.5);
        var popup = (PaviskQuestPopupPresenter)game.ActiveScreen!;
        List<string> Listed() => popup.View.ListView.listItemAdapter.Models.Select(m => m.Quest.Record.Id).ToList();
        Assert.Equal(["daily_merge_30", "daily_lemon_5"], Listed().Take(2));
        Assert.True(popup.View.TabButtons[0].BadgeView.IsLit);

        popup.View.BtnClaimAll!.Click();
        game.StepSeconds(3);

        Assert.Equal(coins + 90, game.Resolve<PaviskInventoryDataController>().GetCurrencyValue("Coin"));
        // Unlike the popup behind home's button, this one keeps collected rows and moves them from
        // the front of the list to its end, in the same order.
        Assert.Equal(["daily_merge_30", "daily_lemon_5"], Listed().TakeLast(2));
        var last = popup.View.ListView.listItemAdapter.GetPresenterAtIndex(Listed().Count - 1);
        Assert.True(last.View.CollectedObjects.All(o => o.ActiveSelf) && !last.View.BtnClaim.GameObject.ActiveSelf);
        // The chest quest is no row of the list: claim-all reaches only the rows.
        Assert.Equal(QuestStatus.NotCollected, game.ResolveInMain<PaviskQuestManager>().GetController("daily_chest_2").Status);
        // The chest is collected by its own button. Until then it is still claimable and would
        // keep the tab's badge lit; the refresh makes the popup evaluate the badge again before it
        // is read.
        popup.View.ChestView.ItemViews[0].btn.Click();
        game.StepSeconds(2);
        popup.Refresh();
        Assert.False(popup.View.TabButtons[0].BadgeView.IsLit);
    }
}
