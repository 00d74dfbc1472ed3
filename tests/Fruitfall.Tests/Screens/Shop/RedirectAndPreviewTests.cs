/*
 * Checks where a shortage of a currency leads the player, and how the reward preview popup shows
 * its model. The redirect and scroll tests call static methods with no game running; the preview
 * test boots a game on a temporary save folder and opens the popup three times with different
 * models.
 */
using Fruitfall.Screens.Common;
using Fruitfall.Screens.InRun;
using Fruitfall.Screens.Rewards;
using Fruitfall.Screens.Shop;
using Fruitfall.Tests.App;
using Fruitfall.UI.Screens;

namespace Fruitfall.Tests.Screens.Shop;

public sealed class RedirectAndPreviewTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "fruitfall-redirect-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        Fruitfall.Testing.TestFolders.Delete(_folder);
    }

    /// <summary>
    /// Both shard ids lead to the gacha, and their model still carries AdTicketPack as its part.
    /// </summary>
    [Theory]
    [InlineData("Coin", RedirectType.Shop, InsufficientType.CoinPack)]
    [InlineData("AdsTicket", RedirectType.Shop, InsufficientType.AdTicketPack)]
    [InlineData("shard_KnifeMove", RedirectType.Gacha, InsufficientType.AdTicketPack)]
    [InlineData("shard_random", RedirectType.Gacha, InsufficientType.AdTicketPack)]
    public void AShortCurrencyLeadsToWhereItIsSold(string currency, RedirectType where, InsufficientType part)
    {
        var model = RedirectService.ModelFor(currency)!;
        Assert.Equal(where, model.RedirectType);
        Assert.Equal(part, model.InsufficientType);
    }

    /// <summary>
    /// The match is exact: KnifeMove without the shard_ prefix, coin in lower case and null each
    /// give a null model, not an exception.
    /// </summary>
    [Theory]
    [InlineData("KnifeMove")]
    [InlineData("coin")]
    [InlineData(null)]
    public void OtherCurrenciesLeadNowhere(string? currency) => Assert.Null(RedirectService.ModelFor(currency));

    [Theory]
    [InlineData(InsufficientType.None, 1f)]
    [InlineData(InsufficientType.CoinPack, 0.08f)]
    [InlineData(InsufficientType.AdTicketPack, 0.73f)]
    public void TheShopScrollsToThePartOfAShortage(InsufficientType part, float target) => Assert.Equal(target, ShopPackScreenPresenter.ScrollTargetOf(part));

    /// <summary>
    /// The cast makes a value that ScrollTargetOf does not accept; the parameter's name is checked
    /// too, so an error about another argument would not pass.
    /// </summary>
    [Fact]
    public void AnUnknownShortageIsRefusedByName() =>
        Assert.Equal("insufficientType", Assert.Throws<ArgumentOutOfRangeException>(() => ShopPackScreenPresenter.ScrollTargetOf((InsufficientType)7)).ParamName);

    /// <summary>
    /// The presenter from the first opening is read after the later two as well, which works only
    /// while the screen manager reopens the same instance.
    /// </summary>
    [Fact]
    public void ThePreviewShowsOnlyTheLastModelsKnownCurrencies()
    {
        ShopInTheGameTests.LaterSession(_folder);
        using var game = new BootedGame(_folder);
        game.UntilHome();
        var screens = game.Resolve<IScreenManager>();

        var preview = game.Run(screens.OpenScreen<RewardPreviewPopupPresenter, RewardPreviewPopupModel>(new RewardPreviewPopupModel(new() { ["shard_RainbowMove"] = 2 })))!;
        game.StepSeconds(0.5);
        var cell = preview.View.RewardPreviewAdapter.PresenterAt(0)!.View;
        Assert.Equal(("2", "shard_RainbowMove", "icon_shard_RainbowMove"), (cell.TxtValue.Text, cell.TxtName.Text, cell.ImgReward.Sprite!.Name));
        game.Run(preview.CloseViewAsync());

        // Two entries go in and one comes out: the unknown id is dropped and named in the log, and
        // the shard_RainbowMove of the first opening is gone.
        game.Run(screens.OpenScreen<RewardPreviewPopupPresenter, RewardPreviewPopupModel>(new RewardPreviewPopupModel(new() { ["shard_BombMove"] = 1, ["no_such_shard"] = 4 })));
        game.StepSeconds(0.5);
        Assert.Equal([("shard_BombMove", 1)], preview.Items.Select(i => (i.Name, i.Amount)));
        Assert.Contains(game.Log.Sink.Lines, l => l.Message.Contains("no_such_shard", StringComparison.Ordinal));
        game.Run(preview.CloseViewAsync());

        game.Run(screens.OpenScreen<RewardPreviewPopupPresenter, RewardPreviewPopupModel>(new RewardPreviewPopupModel(new())));
        game.StepSeconds(0.5);
        Assert.Empty(preview.Items);
        // The grid is checked apart from Items, as cells of the earlier opening could stay in it
        // after the items are cleared.
        Assert.True(preview.View.RewardPreviewAdapter.Models.Count == 0, "the grid kept cells");
    }
}
