/*
 * Exercises the notification popup: which button group its mode shows, where it sits, and when and
 * how often its callbacks and click sounds run. The tests fill a NotificationPopupModel, open it
 * through the screen manager over a test home screen and press its buttons by taps. Opening and
 * pressing both run frames until the input is free again, so no press falls into a transition and
 * the close it starts has played before the checks.
 */
using Fruitfall.Engine.UI;
using Fruitfall.UI.Screens;
using Fruitfall.UI.Screens.Notification;

namespace Fruitfall.Tests.UI.Screens;

public sealed class NotificationPopupTests
{
    [Theory]
    [InlineData(NotificationType.Option, true)]
    [InlineData(NotificationType.Close, false)]
    public void TheModeChoosesTheButtonGroupAndThePopupSitsOverEverythingDimmed(NotificationType type, bool showsChoice)
    {
        using var game = new ScreenFixture();
        game.Open<TestHomePresenter>();

        var popup = Open(game, new NotificationPopupModel { Title = "Out of lives", Content = "Wait or watch an ad.", Type = type });

        var view = popup.View;
        Assert.Equal(showsChoice, view.NoticeObj.ActiveSelf);
        Assert.Equal(!showsChoice, view.CloseObj.ActiveSelf);
        Assert.Equal("Out of lives", view.TxtTitle.Text);
        Assert.Equal("Wait or watch an ad.", view.TxtContent.Text);
        Assert.Same(game.Canvas.RootUIOverlay, popup.CurrentViewRect!.Parent);
        Assert.True(view.GetComponentInChildren<PopupBackdrop>()!.GameObject.ActiveSelf);
        // The point near the corner lies beside the panel. One frame is enough to notice a close,
        // because the status turns Closed as soon as a close starts.
        game.Tap(new System.Numerics.Vector2(10, 10));
        Assert.Equal(ScreenStatus.Opened, popup.ScreenStatus);
    }

    [Fact]
    public void EachPressRunsItsCallbackOnceAfterClosingStartedHoweverOftenThePopupWasOpened()
    {
        using var game = new ScreenFixture();
        // Only the screen's own click sounds are counted here; every button's shared feedback sound is off.
        game.Resolve<Fruitfall.PlayerData.GameFeaturesSetting>().ClickButtonSound = "";
        game.Open<TestHomePresenter>();
        var presses = new List<ScreenStatus>();
        // Declared ahead of the model because the callback reads the popup's status when it runs,
        // which is after Open has returned the presenter.
        NotificationPopupPresenter? popup = null;
        var model = new NotificationPopupModel { Title = "Quit?", Type = NotificationType.Option };
        model.OkNoticeAction = () => presses.Add(popup!.ScreenStatus);

        popup = Open(game, model);
        // Opened again while open: it binds again but must not double its handlers.
        Open(game, model);
        Press(game, popup.View.BtnOkNotice);
        // The status is recorded inside the callback, so Closed proves that the close had begun by
        // then. A single entry proves that the second opening added no second handler.
        Assert.Equal([ScreenStatus.Closed], presses);
        game.Host.Step(2);
        // One press on OK gives two click sounds where a cancel gives one, so the pair is no sign
        // of doubled handlers.
        Assert.Equal(["button_click", "button_click"], game.Player.Played);

        // Closing must take the handler off and the next opening must put exactly one back: two
        // entries in all, not one or three.
        Open(game, model);
        Press(game, popup.View.BtnOkNotice);
        Assert.Equal([ScreenStatus.Closed, ScreenStatus.Closed], presses);
    }

    [Fact]
    public void CancelPlaysOneClickAndCallsTheCloseThenTheCancelCallback()
    {
        using var game = new ScreenFixture();
        // Only the screen's own click sounds are counted here; every button's shared feedback sound is off.
        game.Resolve<Fruitfall.PlayerData.GameFeaturesSetting>().ClickButtonSound = "";
        game.Open<TestHomePresenter>();
        var calls = new List<string>();
        // All three callbacks are set, so the list shows the order of the two that run and also
        // that the OK callback stays silent.
        var popup = Open(game, new NotificationPopupModel
        {
            Type = NotificationType.Option,
            CloseAction = () => calls.Add("close"),
            CancelAction = () => calls.Add("cancel"),
            OkNoticeAction = () => calls.Add("ok"),
        });

        Press(game, popup.View.BtnCancel);
        game.Host.Step(2);

        Assert.Equal(["close", "cancel"], calls);
        Assert.Equal(["button_click"], game.Player.Played);
        Assert.Equal(ScreenStatus.Closed, popup.ScreenStatus);
        // The popup's own listener is gone; the shared button feedback, added on the first show, stays.
        Assert.Equal(1, popup.View.BtnCancel.OnClick.ListenerCount);
    }

    private static NotificationPopupPresenter Open(ScreenFixture game, NotificationPopupModel model)
    {
        var popup = game.Run(game.Manager.OpenScreen<NotificationPopupPresenter, NotificationPopupModel>(model))!;
        game.Settle();
        return popup;
    }

    /// <summary>
    /// Taps by position, so the button has to be active and uncovered at that moment; popups that
    /// are still moving would make the centre unreliable.
    /// </summary>
    private static void Press(ScreenFixture game, Button button)
    {
        game.Tap(button.GetComponent<RectTransform>()!.ScreenRect.Center);
        game.Settle();
    }
}
