/*
 * Checks how PaviskRewardHandler sends each reward id to whatever can grant it: the inventory for
 * currencies and items, and a dedicated executor for removing ads. A test passes rewards to
 * AddRewards and reads the outcome from the inventory, the ad wrapper, the signals on the bus or
 * the log. The last test builds a handler by hand to reach the check in its constructor.
 */
using Fruitfall.Ads;
using Fruitfall.Engine.Logging;
using Fruitfall.Engine.UI;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.PlayerData.Rewards;
using Fruitfall.PlayerData.Signals;

namespace Fruitfall.Tests.PlayerData.Rewards;

public sealed class RewardHandlerTests : IDisposable
{
    private readonly RewardsScope _scope = new();

    private PaviskRewardHandler Handler => _scope.Resolve<PaviskRewardHandler>();

    private PaviskInventoryDataController Inventory => _scope.Resolve<PaviskInventoryDataController>();

    public void Dispose() => _scope.Dispose();

    private static Dictionary<string, PaviskRewardItemData> Rewards(params (string Id, int Value)[] rewards) =>
        rewards.ToDictionary(r => r.Id, r => new PaviskRewardItemData(r.Value, 0, ""));

    [Fact]
    public void CurrenciesAndItemsGoToTheInventoryAndRemoveAdsToItsExecutor()
    {
        var coins = Inventory.GetCurrencyValue();
        var removed = 0;
        _scope.Game.Bus.Subscribe<OnRemoveAdsSucceedSignal>(() => removed++);
        // Without this check the later one could pass on an item that was owned from the start.
        Assert.NotEqual(PaviskItemData.Status.Owned, Inventory.GetItemData("background_4").CurrentStatus);

        // The amount of 99 has no bearing on remove_ads: its signal still fires just once.
        Handler.AddRewards(Rewards(("Coin", 40), ("background_4", 1), ("remove_ads", 99)));

        Assert.Equal(coins + 40, Inventory.GetCurrencyValue());
        Assert.Equal(PaviskItemData.Status.Owned, Inventory.GetItemData("background_4").CurrentStatus);
        Assert.True(_scope.Resolve<PaviskAdServiceWrapper>().IsRemovedAds());
        Assert.Equal(1, removed);
    }

    [Fact]
    public void AnUnknownIdFailsAloneWhileTheOtherRewardsAreGranted()
    {
        var updates = new List<string>();
        _scope.Game.Bus.Subscribe<OnUpdateCurrencySignal>(s => updates.Add(s.Id + " " + s.Amount));
        var source = UINode.Create("Chest", _scope.Game.Canvas.Transform);
        var coins = Inventory.GetCurrencyValue();

        // The unknown id comes first, so an exception that broke off the loop would also lose the
        // 5 coins. It is not thrown to the caller but turns up in the log, which is read after two
        // frames.
        Handler.AddRewards(Rewards(("mystery_box", 1), ("Coin", 5)), source.GameObject);
        _scope.Game.Host.Step(2);

        Assert.Equal(["Coin 5"], updates);
        Assert.Equal(coins + 5, Inventory.GetCurrencyValue());
        Assert.Contains(_scope.Game.Log.Messages(LogSeverity.Exception), m => m.Contains("Need to implemented!!!", StringComparison.Ordinal));
    }

    [Fact]
    public void TwoExecutorsOfOneRewardIdAreRefused()
    {
        var ads = _scope.Resolve<PaviskAdServiceWrapper>();
        // Both executors answer to the id remove_ads. The handler refuses them when it is built,
        // before any reward is granted, and the error names the id that clashes.
        var error = Assert.Throws<ArgumentException>(() => new PaviskRewardHandler(
            [new PaviskRemoveAdRewardExecutorBase(ads), new PaviskRemoveAdRewardExecutorBase(ads)],
            _scope.Resolve<PaviskRewardDataController>(), Inventory, _scope.Host));

        Assert.Contains("remove_ads", error.Message, StringComparison.Ordinal);
    }
}
