/*
 * Checks what closing and hiding do to a presenter in its different statuses, and what happens on
 * the manager's stack when one screen closes while another opens. The expected lists are read from
 * game.Calls, which the test presenters fill with their own steps ("Home.Hide") and the fixture
 * with signals and changes of the active screen ("Close:Home", "Active:none"). A list therefore
 * fixes the order of the steps, and clearing it first removes what the setup logged.
 */
using Fruitfall.UI.Screens;

namespace Fruitfall.Tests.UI.Screens;

public sealed class PresenterBaseTests
{
    [Fact]
    public void ClosingAClosedScreenDoesNothingAndHidingAClosedScreenHidesAndDisposes()
    {
        using var game = new ScreenFixture();
        // GetScreen makes the presenter and its view without opening it, so the test starts from
        // Closed with an empty call list.
        var home = game.Run(game.Manager.GetScreen<TestHomePresenter>())!;

        game.Run(home.CloseViewAsync());
        Assert.Empty(game.Calls.Lines);
        home.HideView();
        Assert.Equal(ScreenStatus.Hide, home.ScreenStatus);
        Assert.Equal(["Home.Hide", "Home.Dispose"], game.Calls.Lines);
        // Already hidden, so this call does nothing and the dispose count stays at 1.
        home.HideView();
        Assert.Equal(1, home.DisposeCount);

        // Closing a hidden screen plays its close, announces it and disposes a second time.
        game.Run(home.CloseViewAsync());
        Assert.Contains("Close:Home", game.Calls.Lines);
        Assert.Equal(2, home.DisposeCount);
    }

    [Fact]
    public void HidingAPopupAnnouncesItsHidingButNoCloseAndClosingItThenAnnouncesBoth()
    {
        using var game = new ScreenFixture();
        game.Open<TestHomePresenter>();
        var popup = game.Open<TestPopupPresenter>();
        game.Calls.Clear();

        // Two hides give one announcement and one dispose. No "Active:" line follows, so hiding
        // alone leaves the popup as the active screen.
        popup.HideView();
        popup.HideView();
        Assert.Equal(["PopupHidden:Popup", "Popup.Dispose"], game.Calls.Lines);
        game.Calls.Clear();
        game.Run(popup.CloseViewAsync());
        // The active screen passes through none before it becomes Home. Home is neither bound nor
        // shown again, because it had stayed open under the popup.
        Assert.Equal(["PopupHidden:Popup", "Active:none", "Active:Home", "Close:Popup", "Popup.Dispose"], game.Calls.Lines);
    }

    [Fact]
    public void AFullScreenOverAPopupHidesOnlyThePopupAndClosingItShowsThePopupAgain()
    {
        using var game = new ScreenFixture();
        var home = game.Open<TestHomePresenter>();
        var popup = game.Open<TestPopupPresenter>();

        game.Run(game.Manager.OpenScreen<TestShopPresenter, ShopOffer>(new ShopOffer("Box")));
        game.Settle();
        Assert.Equal(ScreenStatus.Hide, popup.ScreenStatus);
        // Home keeps its Opened status although it is covered twice, since only the screen that
        // was active, the popup, gets hidden.
        Assert.Equal(ScreenStatus.Opened, home.ScreenStatus);
        Assert.Contains("PopupHidden:Popup", game.Calls.Lines);

        game.Calls.Clear();
        game.Run(game.Manager.CloseCurrentScreen());
        game.Settle();
        // The popup comes back completely, from its bind to PopupShowed, before "Close:Shop", so
        // the screen below does not wait for the end of the shop's close.
        Assert.Equal(["Active:none", "Popup.Bind", "Active:Popup", "Show:Popup", "PopupShowed:Popup", "Close:Shop", "Shop.Dispose"], game.Calls.Lines);
        Assert.True(ScreenFixture.IsShown(popup));
        Assert.Same(popup, game.Manager.CurrentActiveScreen.CurrentValue);
    }

    [Theory]
    [InlineData(typeof(TestPopupPresenter))]
    [InlineData(typeof(TestHomePresenter))]
    public void AScreenClosedAsAFullScreenOpensOverItStaysClosedWhenThatScreenCloses(Type closingType)
    {
        using var game = new ScreenFixture();
        var home = game.Open<TestHomePresenter>();
        var closing = closingType == typeof(TestPopupPresenter) ? game.Open<TestPopupPresenter>() : (IScreenPresenter)home;
        // Makes the shop's view beforehand, so that the opening below does not have to wait for it
        // while the outro plays.
        game.Run(game.Manager.GetScreen<TestShopPresenter>());
        game.Calls.Clear();

        // "Close this and open the shop": the shop is shown while the outro still plays; what is closing leaves the
        // stack at once instead of being hidden on it.
        var close = closing.CloseViewAsync();
        var opening = game.Manager.OpenScreen<TestShopPresenter, ShopOffer>(new ShopOffer("Box"));
        Assert.False(close.IsCompleted);
        // No frame has run since the close began, so the status changes at the start of the outro
        // and not at its end.
        Assert.Equal(ScreenStatus.Closed, closing.ScreenStatus);
        Assert.DoesNotContain(closing, ((ScreenManager)game.Manager).ActiveScreens);
        game.Run(close);
        var shop = game.Run(opening)!;
        game.Settle();
        game.Run(game.Manager.CloseCurrentScreen());
        game.Settle();

        var name = closingType == typeof(TestPopupPresenter) ? "Popup" : "Home";
        Assert.Equal(ScreenStatus.Closed, closing.ScreenStatus);
        Assert.Single(game.Calls.Lines, l => l == "Close:" + name);
        Assert.DoesNotContain("Show:" + name, game.Calls.Lines);
        Assert.False(ScreenFixture.IsShown(closing));
        Assert.Same(game.Canvas.RootUIClosed, closing.CurrentViewRect!.Parent);
        Assert.DoesNotContain(closing, ((ScreenManager)game.Manager).ActiveScreens);
        Assert.DoesNotContain(shop, ((ScreenManager)game.Manager).ActiveScreens);
        // Under a closed popup the screen it covered is the one that comes back; a closed screen leaves nothing.
        Assert.Same(closing == home ? null : home, game.Manager.CurrentActiveScreen.CurrentValue);
    }

    [Fact]
    public void APopupOpenedAgainWhileItsOutroPlaysStaysOpenShownAndActive()
    {
        using var game = new ScreenFixture();
        var home = game.Open<TestHomePresenter>();
        var popup = game.Open<TestPopupPresenter>();

        var closing = popup.CloseViewAsync();
        // Two frames let the outro get under way without finishing, so the new opening has a
        // running close to overtake.
        game.Host.Step(2);
        var opening = game.Manager.OpenScreen<TestPopupPresenter>();
        // Both tasks must end: if the overtaken close stayed pending, Run would throw a
        // TimeoutException after 600 frames.
        game.Run(Task.WhenAll(closing, opening));
        game.Settle();

        Assert.Equal(ScreenStatus.Opened, popup.ScreenStatus);
        Assert.True(ScreenFixture.IsShown(popup));
        // The panel has a canvas group of its own, apart from the view root that IsShown reads,
        // and the broken-off outro must not leave it partly faded.
        Assert.Equal(1f, popup.View.Panel.GameObject.GetComponent<Fruitfall.Engine.UI.CanvasGroup>()!.Alpha);
        Assert.Same(popup, game.Manager.CurrentActiveScreen.CurrentValue);
        Assert.Equal(new IScreenPresenter[] { home, popup }, ((ScreenManager)game.Manager).ActiveScreens);
        Assert.DoesNotContain("Close:Popup", game.Calls.Lines);
    }
}
