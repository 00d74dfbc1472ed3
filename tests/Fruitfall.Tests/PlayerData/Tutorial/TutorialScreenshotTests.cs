/*
 * Draws the tutorial highlight in a real window and checks colours at chosen pixels of the frame.
 * Everything that touches the window runs inside display.Run, which hands back the frame and the
 * button and hand rectangles; the assertions follow once the fixture is gone.
 */
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Testing;
using Fruitfall.Engine.Time;
using Fruitfall.Engine.UI;
using Fruitfall.Testing;
using Xunit.Abstractions;

namespace Fruitfall.Tests.PlayerData.Tutorial;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other.
/// </summary>
[Collection(Screenshots.Collection)]
public sealed class TutorialScreenshotTests(ITestOutputHelper output)
{
    [SkippableFact]
    public void TheHighlightDimsTheScreenAroundItsButtonWithAHandPointingAtIt()
    {
        var display = Screenshots.Display();
        var path = Screenshots.PathFor("tutorial-highlight.png");

        (Texture Frame, Rect Play, Rect Shop, Rect Hand) shot = display.Run(() =>
        {
            // The manual clock and the fixed random seed keep the picture the same from run to
            // run.
            using var tutorial = new TutorialFixture(
                "tap_play,True,,,TutorialHomePresenter,,,TutorialHomePresenter|PlayButton,True,100,Bottom,0|0|0,180|180",
                new WindowHost(new ManualClock(), new RandomSource(1)));
            var home = tutorial.OpenHome();
            tutorial.SettleHighlight();
            // SettleHighlight stops as soon as a hand exists, so further frames are run to avoid
            // capturing that first moment.
            tutorial.Frames(60);
            var window = (WindowHost)tutorial.Game.AnyHost;
            // The request comes before the frame that fulfils it, so the file and ReadLastFrame
            // show the same picture.
            window.RequestScreenshot(path);
            tutorial.Game.Frame();
            var hand = tutorial.Overlay.ActiveHand[0].IconHand;
            // The rectangles are read here because the fixture is disposed when the lambda
            // returns.
            return (window.ReadLastFrame()!, ((RectTransform)home.View.PlayButton.Transform).ScreenRect,
                ((RectTransform)home.View.ShopButton.Transform).ScreenRect, hand.ScreenRect);
        });

        Assert.True(File.Exists(path), "the screenshot was not written to " + path);
        output.WriteLine("Screenshot: " + path);
        var (frame, play, shop, hand) = shot;
        // The play button keeps its own bright green; the shop button below it is dimmed by the veil.
        var playPixel = frame.GetPixel((int)(play.X + 30), (int)(play.Center.Y + 10));
        Assert.True(playPixel.G > 0.6f && playPixel.R < 0.5f, "the highlighted button is not drawn above the veil: " + playPixel);
        // The sample point has the same offset as on the play button: 30 pixels in from the left
        // edge and 10 below the centre.
        var shopPixel = frame.GetPixel((int)(shop.X + 30), (int)(shop.Center.Y + 10));
        Assert.True(shopPixel.B < 0.5f, "the shop button is not dimmed: " + shopPixel);
        // The glove is white, above the button.
        Assert.True(hand.Center.Y < play.Center.Y, "the hand is not above the button");
        // The middle of the fist, a third of the way down the picture.
        var glove = frame.GetPixel((int)(hand.X + hand.Width * 0.55f), (int)(hand.Y + hand.Height * 0.33f));
        Assert.True(glove.R > 0.8f && glove.G > 0.8f && glove.B > 0.8f, "no white glove at the hand: " + glove);
        Assert.True(Screenshots.DistinctColours(frame) > 20, "the frame looks blank");
    }
}
