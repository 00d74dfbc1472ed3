/*
 * Follows grants of shard_random from the inventory to the reward preview popup. One test claims a
 * daily reward by tapping its button; the other calls AddCurrency several times on the home
 * screen, where the preview waits until the daily reward popup opens. Both use ShardBalances
 * before and after to tell what was really given, and compare the preview's items with the
 * expected amounts. Save records have to be written before BootedGame is created on the folder.
 */
using Fruitfall.PlayerData.Blueprints;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.Screens.Rewards;
using Fruitfall.TemplateScreens.DailyReward;
using Fruitfall.Tests.App;

namespace Fruitfall.Tests.Screens.Shop;

/// <summary>"shard_random" grants in the booted game: spread over the shard currencies and shown over the daily reward popup.</summary>
public sealed class ShardRewardsInTheGameTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "fruitfall-shards-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        Fruitfall.Testing.TestFolders.Delete(_folder);
    }

    // Days 1 to 3 claimed and day 4 ("shard_random" 5) open; the cycle moved on today, so no other day opens.
    private void DayFourOpen()
    {
        // LaterSession prepares the folder first and the daily reward record is added to it. In
        // RewardStatus, 2 stands for a claimed day, 1 for an open one and 0 for one not open yet.
        ShopInTheGameTests.LaterSession(_folder);
        SavedRecords.Write(_folder, ("LD-PaviskDailyRewardData",
            "{\"RewardStatus\":[2,2,2,1,0,0,0],\"LastRewardedDate\":\"2026-01-01T11:00:00\",\"FirstTimeOpenedDate\":\"2025-12-28T12:00:00\"}"));
    }

    /// <summary>
    /// Leaves out shard_random, whose balance counts grants and not single shards, so that summing
    /// the result does not count a grant twice.
    /// </summary>
    private static Dictionary<string, int> ShardBalances(BootedGame game)
    {
        var inventory = game.Resolve<PaviskInventoryDataController>();
        var shards = new Dictionary<string, int>();
        foreach (var id in game.Resolve<PaviskCurrencyBlueprint>().Keys)
            if (id.StartsWith("shard_", StringComparison.Ordinal) && id != "shard_random") shards[id] = inventory.GetCurrencyValue(id);
        return shards;
    }

    [Fact]
    public void ClaimingTheDayOfRandomShardsGivesSingleShardsAndShowsThemOverTheDailyReward()
    {
        DayFourOpen();
        using var game = new BootedGame(_folder);
        game.UntilMainScene();
        game.StepUntil(() => game.ActiveScreen is PaviskDailyRewardPopupPresenter, 5, "The daily reward popup");
        var daily = (PaviskDailyRewardPopupPresenter)game.ActiveScreen!;
        // Both balances are read before the tap, because the claim changes them.
        var before = ShardBalances(game);
        var random = game.Resolve<PaviskInventoryDataController>().GetCurrencyValue("shard_random");

        ShopInTheGameTests.Tap(game, (Fruitfall.Engine.UI.RectTransform)daily.View.BtnClaim.Transform);
        game.StepUntil(() => game.ActiveScreen is RewardPreviewPopupPresenter, 3, "The reward preview");
        var preview = (RewardPreviewPopupPresenter)game.ActiveScreen!;
        game.StepSeconds(0.5);

        var after = ShardBalances(game);
        // Keeps only shards whose balance moved, to match the preview, which has no entry for a
        // shard that gained nothing.
        var gained = after.Where(s => s.Value != before[s.Key]).ToDictionary(s => s.Key, s => s.Value - before[s.Key]);
        Assert.Equal(5, gained.Values.Sum());
        // A dictionary promises no order, so both sides are sorted by key before they are
        // compared.
        Assert.Equal(gained.OrderBy(g => g.Key), preview.Items.ToDictionary(i => i.Name, i => i.Amount).OrderBy(g => g.Key));
        var cells = preview.View.RewardPreviewAdapter;
        for (var i = 0; i < preview.Items.Count; i++)
        {
            var cell = cells.PresenterAt(i)!.View;
            Assert.Equal(preview.Items[i].Name, cell.TxtName.Text);
            Assert.Equal(preview.Items[i].Amount.ToString(System.Globalization.CultureInfo.InvariantCulture), cell.TxtValue.Text);
            Assert.Equal("icon_" + preview.Items[i].Name, cell.ImgReward.Sprite!.Name);
        }
        // The grant itself stays as a balance: only the single shards count.
        Assert.Equal(random + 5, game.Resolve<PaviskInventoryDataController>().GetCurrencyValue("shard_random"));

        ShopInTheGameTests.Tap(game, (Fruitfall.Engine.UI.RectTransform)preview.View.BtnClose.Transform);
        game.StepUntil(() => game.ActiveScreen is not RewardPreviewPopupPresenter, 3, "The preview closed");
        // Closing empties the list, so a later opening cannot show these shards again.
        Assert.Empty(preview.Items);
    }

    /// <summary>
    /// Each row holds the grants made after the first 5 and what they add to the preview: 1 and 2
    /// add 3, so it lists 5 + 3 = 8, while 0 or -2 adds nothing and it stays at 5.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3 }, 3)]
    [InlineData(new[] { 1, 2 }, 3)]
    [InlineData(new[] { 0 }, 0)]
    [InlineData(new[] { -2 }, 0)]
    public void EachGrantWaitingForThePreviewJoinsIt(int[] grants, int shown)
    {
        ShopInTheGameTests.LaterSession(_folder);
        using var game = new BootedGame(_folder);
        game.UntilHome();
        var inventory = game.Resolve<PaviskInventoryDataController>();
        var handler = game.ResolveInMain<RandomShardCurrencyHandler>();
        // A first grant queues the preview; each later one before it opens joins it, and one that gives nothing adds nothing.
        game.Run(inventory.AddCurrency(5, "shard_random"));
        foreach (var grant in grants)
        {
            game.Run(inventory.AddCurrency(grant, "shard_random"));
            // Checked inside the loop because LastSpread covers the latest grant alone: after 1
            // and then 2 it sums to 2, not 3.
            Assert.Equal(Math.Max(0, grant), handler.LastSpread.Values.Sum());
        }
        // Waiting for the daily reward popup, whose opening shows it.
        game.StepSeconds(1);
        Assert.IsNotType<RewardPreviewPopupPresenter>(game.ActiveScreen);
        // Read after the grants, so the equal sum at the end shows that opening the preview gives
        // no shards a second time.
        var before = ShardBalances(game).Values.Sum();

        ((Fruitfall.Screens.Home.HomeScreenPresenter)game.ActiveScreen!).View.BtnDailyReward.Click();
        // Either popup ends the wait, as the preview may already lie over the daily reward popup
        // when the condition is tested.
        game.StepUntil(() => game.ActiveScreen is PaviskDailyRewardPopupPresenter or RewardPreviewPopupPresenter, 3, "The daily reward popup");
        game.StepSeconds(1);
        var preview = Assert.IsType<RewardPreviewPopupPresenter>(game.ActiveScreen);
        Assert.Equal(5 + shown, preview.Items.Sum(i => i.Amount));
        Assert.Equal(before, ShardBalances(game).Values.Sum());
    }
}
