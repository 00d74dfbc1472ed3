/*
 * Checks how taps on a screen's buttons turn into analytics events and click sounds. The tests
 * open test screens in a ScreenFixture and tap the middle of a button's screen rectangle, so that
 * a click goes through the host's input instead of calling a handler directly. Tracked then turns
 * the recorded ButtonClick events into strings, in the order in which they came.
 */
using Fruitfall.Analytics;
using Fruitfall.Engine.UI;
using Fruitfall.UI.Screens;

namespace Fruitfall.Tests.UI.Screens;

public sealed class ClickReportingTests
{
    [Fact]
    public void EachClickOnATemplateButtonTracksOneButtonClickWithTheSceneOfTheClick()
    {
        using var game = new ScreenFixture();
        // Only the screen's own click sounds are counted here; every button's shared feedback sound is off.
        game.Resolve<Fruitfall.PlayerData.GameFeaturesSetting>().ClickButtonSound = "";
        var home = game.Open<TestHomePresenter>();

        Click(game, home.View.PlayButton);
        // The name changes between two clicks on the same open view, so the second event proves
        // that the scene part is read at the click and not when the view was opened.
        SceneDirector.CurrentSceneName = "1.MainScene";
        Click(game, home.View.ShopButton);

        Assert.Equal(["/TestHomeView PlayButton", "1.MainScene/TestHomeView ShopButton"], Tracked(game));
        game.Host.Step(2);
        Assert.Equal(["click_button", "click_button"], game.Player.Played);
        // The screen's own handler runs after the reporting.
        Assert.Contains("Home.ShopClicked", game.Calls.Lines);
    }

    [Fact]
    public void AButtonSwitchedOffWhenTheViewBecameReadyNeverReports()
    {
        using var game = new ScreenFixture();
        // Only the screen's own click sounds are counted here; every button's shared feedback sound is off.
        game.Resolve<Fruitfall.PlayerData.GameFeaturesSetting>().ClickButtonSound = "";
        var home = game.Open<TestHomePresenter>();
        // The button is switched on only after Open has made the view ready, so the tap meets an
        // active button and must still bring neither an event nor a sound.
        home.View.SecretButton.GameObject.SetActive(true);

        Click(game, home.View.SecretButton);

        game.Host.Step(2);
        Assert.Empty(game.Analytics.Tracked.OfType<ButtonClick>());
        Assert.Empty(game.Player.Played);
    }

    [Fact]
    public void APopupReportsUnderItsViewClassAndAFrameworkPopupReportsNothing()
    {
        using var game = new ScreenFixture();
        game.Open<TestHomePresenter>();
        // Both popups here show a TestPopupView, so the difference in reporting has to come from
        // the presenter.
        var overlay = game.Open<TestOverlayPopupPresenter>();
        Click(game, overlay.View.ClaimButton);
        Assert.Empty(game.Analytics.Tracked.OfType<ButtonClick>());
        game.Run(overlay.CloseViewAsync());

        var popup = game.Open<TestPopupPresenter>();
        Click(game, popup.View.ClaimButton);
        Assert.Equal(["/TestPopupView ClaimButton"], Tracked(game));
    }

    private static void Click(ScreenFixture game, Button button) => game.Tap(button.GetComponent<RectTransform>()!.ScreenRect.Center);

    private static string[] Tracked(ScreenFixture game) =>
        game.Analytics.Tracked.OfType<ButtonClick>().Select(e => e.screen_name + " " + e.name).ToArray();
}
