/*
 * Renders test screens through a window host, saves three pictures and checks two pixels of the
 * one with the popup. The work with the window happens inside display.Run, which hands back the
 * popup's frame, and the asserts follow outside it. The pixels tell whether the backdrop darkens
 * the screen while the panel stays light.
 */
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Testing;
using Fruitfall.Engine.Time;
using Fruitfall.Testing;
using Fruitfall.UI.Screens.Notification;
using Xunit.Abstractions;

namespace Fruitfall.Tests.UI.Screens;

/// <summary>
/// xUnit does not run tests of one collection at the same time, which keeps this test apart from
/// others in the same collection.
/// </summary>
[Collection(Screenshots.Collection)]
public sealed class ScreenFlowScreenshotTests(ITestOutputHelper output)
{
    [SkippableFact]
    public void AScreenWithAPopupOverItsDimmedBackdropRendersToAPng()
    {
        var display = Screenshots.Display();
        var path = Screenshots.PathFor("screen-with-popup.png");
        var screenOnly = Screenshots.PathFor("screen.png");
        var notice = Screenshots.PathFor("notification-popup.png");

        var frame = display.Run(() =>
        {
            using var game = new ScreenFixture(host: new WindowHost(new ManualClock(), new RandomSource(1)));
            var home = game.Run(game.Manager.OpenScreen<TestHomePresenter>())!;
            home.View.Best.Text = "12 480";
            game.Settle();
            ((WindowHost)game.AnyHost).RequestScreenshot(screenOnly);
            // Each request is followed by a frame, so that there is something to capture before
            // the next screen opens.
            game.Frame();
            game.Run(game.Manager.OpenScreen<TestPopupPresenter>());
            game.Settle();
            for (var i = 0; i < 3; i++) game.Frame();
            ((WindowHost)game.AnyHost).RequestScreenshot(path);
            game.Frame();
            // Read before the notification opens, because the pixel checks are meant for the first
            // popup and later frames would replace this one.
            var withPopup = ((WindowHost)game.AnyHost).ReadLastFrame()!;

            var model = new NotificationPopupModel { Title = "Leave the game?", Content = "Your board is saved for later.", Type = NotificationType.Option };
            game.Run(game.Manager.OpenScreen<NotificationPopupPresenter, NotificationPopupModel>(model));
            game.Settle();
            ((WindowHost)game.AnyHost).RequestScreenshot(notice);
            game.Frame();
            return withPopup;
        });

        Assert.True(File.Exists(path), "the screenshot was not written to " + path);
        Assert.True(File.Exists(screenOnly), "the screenshot was not written to " + screenOnly);
        Assert.True(File.Exists(notice), "the screenshot was not written to " + notice);
        output.WriteLine("Screenshots: " + screenOnly + ", " + path + ", " + notice);
        // The backdrop darkens the screen's sky at the top corner; the panel in the middle stays light.
        var corner = frame.GetPixel(8, 8);
        var middle = frame.GetPixel(frame.Width / 2, frame.Height / 2 + 40);
        // The channels are compared as fractions of full brightness: red under 0.45 is less than
        // half, while the panel must exceed 0.85 in both red and green.
        Assert.True(corner.R < 0.45f && corner.B < 0.6f, "the corner is not dimmed: " + corner);
        Assert.True(middle.R > 0.85f && middle.G > 0.85f, "the panel is not light: " + middle);
    }
}
