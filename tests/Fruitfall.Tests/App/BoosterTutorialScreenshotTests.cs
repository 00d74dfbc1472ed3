using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Testing;
using Fruitfall.Engine.UI;
using Fruitfall.PlayerData.Tutorial;
using Fruitfall.Screens.GamePlay;
using Fruitfall.UI.Highlight;
using Xunit.Abstractions;

namespace Fruitfall.Tests.App;

/// <summary>
/// Each shipped tutorial step whose screen the game has, photographed in the real program's window: the booster
/// steps, which a pile above the warning line brings on the first session's run.
/// </summary>
// The started program's window competes with the process's own for the display and the processor: they take turns.
[Collection(Screenshots.Collection)]
public sealed class BoosterTutorialScreenshotTests(ITestOutputHelper output) : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "fruitfall-tutorial-shots-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        Fruitfall.Testing.TestFolders.Delete(_folder);
    }

    [SkippableTheory]
    [InlineData("first_booster", 0)]
    [InlineData("second_booster", 1)]
    [InlineData("third_booster", 2)]
    public void TheBoosterStepLightsItsSlotUnderAHandAndVeilsTheRest(string step, int slot)
    {
        Screenshots.Require(OffscreenDisplay.TryGet(out var reason), reason);
        // The very first session continues the saved pile, whose warning offers the next booster step.
        var done = new[] { "first_booster", "second_booster", "third_booster" }.Take(slot).ToArray();
        var records = new[] { SavedRecords.FinishedSteps(done), SavedRecords.ClassicBoard(400, 11, SavedRecords.WarningPile) };

        // Where the game lays the slots and the hand out at the window's size: the same boot, headless.
        var layoutFolder = Path.Combine(_folder, "layout");
        SavedRecords.Write(layoutFolder, records);
        Rect lit;
        Rect[] others;
        Rect hand;
        using (var game = new BootedGame(layoutFolder).UntilMainScene())
        {
            var overlay = game.Resolve<HighlightController>();
            game.StepUntil(() => overlay.ActiveHand.Count > 0, 10, "The tutorial's hand");
            Assert.Equal(step, game.Resolve<PaviskFTUEController>().CurrentActiveStepId);
            var buttons = ((BaseGamePlayScreenPresenter)game.ActiveScreen!).View.SpecialButtons;
            lit = ((RectTransform)buttons[slot].Button.Transform).ScreenRect;
            others = buttons.Where((_, i) => i != slot).Select(b => ((RectTransform)b.Button.Transform).ScreenRect).ToArray();
            hand = ((RectTransform)overlay.ActiveHand[0].IconHand.Transform).ScreenRect;
        }

        var data = Path.Combine(_folder, "data");
        SavedRecords.Write(data, records);
        var path = Screenshots.PathFor("tutorial-" + step + ".png");
        var frame = GameProcess.Screenshot(data, path, frames: 420);
        output.WriteLine("Screenshot: " + path);

        // The lit slot's white face stands out of the veil; the other slots' faces are dimmed under it.
        Assert.True(Brightness(frame, FaceEdge(lit)) > 0.85f, "the lit slot is not bright: " + Brightness(frame, FaceEdge(lit)));
        foreach (var other in others) Assert.True(Brightness(frame, FaceEdge(other)) < 0.6f, "a slot off the step is not veiled: " + Brightness(frame, FaceEdge(other)));
        // The hand: its white glove over the slot.
        Assert.True(FramePixels.CountNear(frame, hand, Color.White, 0.08f) > 200, "no hand over the lit slot in " + hand);
    }

    // A patch of the button's white face, at its left edge half way up: away from the booster's picture.
    private static Rect FaceEdge(Rect button) => new(button.X + button.Width * 0.06f, button.Y + button.Height * 0.45f, button.Width * 0.08f, button.Height * 0.1f);

    private static float Brightness(Texture frame, Rect part)
    {
        var sum = 0f;
        var count = 0;
        for (var y = (int)part.Y; y < (int)part.YMax; y++)
            for (var x = (int)part.X; x < (int)part.XMax; x++)
            {
                var c = frame.GetPixel(x, y);
                sum += (c.R + c.G + c.B) / 3f;
                count++;
            }
        return count == 0 ? 0f : sum / count;
    }
}
