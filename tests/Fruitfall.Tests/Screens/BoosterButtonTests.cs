/*
 * Drives the booster buttons of the running game screen and checks what a press costs, what the
 * badge shows and when a booster is granted. Each test enters a run on a RunScreensBed, sets
 * currencies for the slot's booster id and for ad tickets, acts through clicks or signals, and
 * steps frames before reading the result. Payment falls through in a fixed order: own stock, then
 * a ticket, then the offer popup.
 */
using Fruitfall.Gameplay.Keys;
using Fruitfall.Gameplay.Signals;
using Fruitfall.PlayerData.Signals;
using Fruitfall.Screens.GamePlay;
using Fruitfall.Screens.Results;

namespace Fruitfall.Tests.Screens;

public class BoosterButtonTests
{
    /// <summary>
    /// The rows cover stock only, tickets only and neither; the last has both, where the stock wins
    /// and the five tickets stay out of sight.
    /// </summary>
    [Theory]
    [InlineData(2, 0, true, false, false)]
    [InlineData(0, 2, false, true, false)]
    [InlineData(0, 0, false, false, true)]
    [InlineData(1, 5, true, false, false)]
    public void TheBadgeShowsTheStockElseTheTicketElseThePlus(int stock, int tickets, bool count, bool ticket, bool plus)
    {
        using var bed = new RunScreensBed();
        var button = bed.Enter().View.SpecialButtons[0];
        // The currencies change after the screen has opened, so the badge has to follow a change
        // and not just its opening state.
        bed.SetCurrency(button.Id, stock);
        bed.SetCurrency(Currency.AdsTicket, tickets);
        bed.Step();

        Assert.Equal((count, ticket, plus), (button.TxtAmount.GameObject.ActiveSelf, button.IconAdTicket.ActiveSelf, button.IconPlus.ActiveSelf));
        Assert.Equal(count, button.ObjItemCount.ActiveSelf);
        if (count) Assert.Equal(stock.ToString(), button.TxtAmount.Text);
    }

    [Fact]
    public void APressSpendsOneFromTheStockThenATicketAndActivatesTheSlotsBoosterWithItsEffect()
    {
        using var bed = new RunScreensBed();
        var screen = bed.Enter();
        var first = screen.View.SpecialButtons[0];
        var second = screen.View.SpecialButtons[1];
        bed.SetCurrency(first.Id, 2);
        bed.SetCurrency(Currency.AdsTicket, 1);

        // Stock pays first: 2 becomes 1 and the single ticket is left for the second button.
        first.Button.Click();
        bed.Step();
        Assert.Equal([first.Id], bed.Activated);
        Assert.Equal(1, bed.Inventory.GetCurrencyValue(first.Id));
        Assert.Equal("1", first.TxtAmount.Text);
        Assert.True(first.VfxUsed.IsPlaying);

        // With this slot's stock at zero the press falls back to the ticket, which goes from 1 to
        // 0.
        bed.SetCurrency(second.Id, 0);
        second.Button.Click();
        bed.Step();
        Assert.Equal([first.Id, second.Id], bed.Activated);
        Assert.Equal(0, bed.Inventory.GetCurrencyValue(Currency.AdsTicket));
        // Only the last pressed button shows the effect, until its move reports it is done.
        Assert.False(first.VfxUsed.IsPlaying);
        Assert.True(second.VfxUsed.IsPlaying);
        // The completion names the first booster, so it must not stop the effect of the second;
        // only the matching id does.
        bed.Board.Signals.Fire(new OnSpecialMoveCompleteSignal { SpecialMoveId = first.Id });
        Assert.True(second.VfxUsed.IsPlaying);
        bed.Board.Signals.Fire(new OnSpecialMoveCompleteSignal { SpecialMoveId = second.Id });
        Assert.False(second.VfxUsed.IsPlaying);
    }

    [Fact]
    public void WithNothingToPayAPressOffersTheBoosterOnceTheGachaTutorialsRewardStepIsDone()
    {
        using var bed = new RunScreensBed();
        var button = bed.Enter().View.SpecialButtons[2];
        bed.SetCurrency(button.Id, 0);
        bed.SetCurrency(Currency.AdsTicket, 0);
        // The offer waits for the gacha tutorial's reward step.
        Assert.True(Fruitfall.UI.Screens.ScreenCatalog.Has(BaseGamePlayScreenPresenter.GachaRewardScreen));
        // Pressed before the step is complete: a full second passes and still no popup opens. The
        // same press after CompleteStep opens it.
        button.Button.Click();
        bed.Seconds(1);
        Assert.IsNotType<UseBoosterPopupPresenter>(bed.Active);
        bed.Resolve<Fruitfall.PlayerData.Tutorial.PaviskFTUEDataController>().CompleteStep(BaseGamePlayScreenPresenter.RateUsGateStepId);

        button.Button.Click();
        bed.Seconds(1);
        var offer = Assert.IsType<UseBoosterPopupPresenter>(bed.Active);
        Assert.Equal("Use " + bed.Resolve<Fruitfall.Tables.Game.BoosterBlueprint>().GetDataById(button.Id).Name, offer.View.TxtTitle.Text);
        // Making the offer must not start the booster.
        Assert.Empty(bed.Activated);
    }

    [Fact]
    public void TheTutorialTriggerGrantsOneBoosterOnlyToAButtonWithoutStock()
    {
        using var bed = new RunScreensBed();
        var buttons = bed.Enter().View.SpecialButtons;
        bed.SetCurrency(buttons[0].Id, 0);
        bed.SetCurrency(buttons[1].Id, 3);

        // The first trigger finds slot 0 empty and raises it from 0 to 1; the second finds 3 in
        // slot 1 and leaves them.
        bed.Board.Signals.Fire(new FTUETriggerSignal("first_booster"));
        bed.Board.Signals.Fire(new FTUETriggerSignal("second_booster"));
        bed.Step(2);
        Assert.Equal((1, 3), (bed.Inventory.GetCurrencyValue(buttons[0].Id), bed.Inventory.GetCurrencyValue(buttons[1].Id)));
    }
}
