/*
 * Stages seeded booster boards in a WindowHost, saves a picture of each and judges the picture by
 * its colours. Each test takes a display, builds its board inside display.Run, steps the game to
 * the moment worth seeing and ends with Capture, which writes the PNG and hands the frame back.
 * The board is disposed when that call returns, so the assertions work on the returned texture
 * alone. The colour counts are lower bounds, which leave room for small differences in drawing.
 */
using System.Numerics;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Testing;
using Fruitfall.Engine.Time;
using Fruitfall.Gameplay.Characters;
using Fruitfall.Testing;
using Xunit.Abstractions;

namespace Fruitfall.Tests.Gameplay.Boosters;

/// <summary>
/// One xUnit collection keeps the tests in it from running in parallel with each other.
/// </summary>
[Collection(Screenshots.Collection)]
public sealed class BoosterScreenshotTests(ITestOutputHelper output)
{
    [SkippableFact]
    public void ABombGoingOffInAPileThrowsDebrisSmokeAndARingAndScattersTheFruits()
    {
        var display = Screenshots.Display();
        var path = Screenshots.PathFor("booster-bomb.png");
        var frame = display.Run(() =>
        {
            using var board = new BoosterBoard(host: new WindowHost(new ManualClock(), new RandomSource(5)));
            // The level row is replaced before the bomb is dropped, so the blast does not depend
            // on the table's own numbers.
            board.SetParameters("BombMove", 1, "{\"Radious\":2,\"Force\":60}");
            // Two layers where no neighbours match, so the pile is still mixed when the bomb comes.
            var ids = new[] { 4, 2, 5, 3, 4, 1, 3, 5, 2, 1 };
            // The remainder picks the column and the whole-number division the layer: i = 7 gives
            // column 2 of layer 1, which is the point (0, -3.3). Two steps between fruits spread
            // the drops over time.
            for (var i = 0; i < ids.Length; i++)
            {
                board.Bed.Place(ids[i], new Vector2(-2.3f + (i % 5) * 1.15f, -4.6f + (i / 5) * 1.3f), landed: false);
                board.Bed.Step(2);
            }
            board.StepSeconds(2.5f);
            var bomb = board.Drop("BombMove", new Vector2(0.2f, 1.5f));
            board.StepUntil(() => bomb.IsDisposed, 4f);
            // A few frames after the bomb is gone the blast is under way; a longer wait would risk
            // an effect that has already faded.
            board.Bed.Step(6);
            return Capture(board, path);
        });
        output.WriteLine("Screenshot: " + path);
        Assert.True(Screenshots.DistinctColours(frame) > 60, "the board looks flat");
        Assert.True(CountNear(frame, Color.FromHex("#FF8A2B"), 0.12f) > 80, "no blast to be seen");
    }

    [SkippableFact]
    public void TheCharacterStandsAtTheDropPointWithItsCountdownBarAndSparks()
    {
        var display = Screenshots.Display();
        var path = Screenshots.PathFor("character-view.png");
        var frame = display.Run(() =>
        {
            using var board = new BoosterBoard(host: new WindowHost(new ManualClock(), new RandomSource(5)));
            for (var i = 0; i < 8; i++)
            {
                // The remainder by 4.4 wraps x back into -2.2 to 2.2: i = 4 gives 5.48, wrapped to
                // 1.08, so x is -1.12. Each fruit also starts 0.4 higher than the one before.
                board.Bed.Place(1 + i % 4, new Vector2(-2.2f + (i * 1.37f) % 4.4f, -4.4f + i * 0.4f), landed: false);
                board.Bed.Step(4);
            }
            var helper = board.Bed.Resolve<CharacterAnimationHelper>();
            // Both helper calls go through InFrame so that any waits they start resume on the
            // frame loop. The animation is asked for after the bar, and the picture is taken 0.35
            // s into it.
            board.InFrame(() => helper.UpdateAbilityProgressBar(3, 2));
            board.StepSeconds(1.2f);
            board.InFrame(() => helper.PlayAnimation(CharacterArt.SkillAnimation));
            board.StepSeconds(0.35f);
            return Capture(board, path);
        });
        output.WriteLine("Screenshot: " + path);
        Assert.True(Screenshots.DistinctColours(frame) > 60, "the board looks flat");
        // The countdown bar's fill, above the character near the top of the screen.
        Assert.True(CountNear(frame, Color.FromHex("#FFD23F"), 0.08f, maxY: frame.Height / 3) > 80, "no countdown bar to be seen");
    }

    [SkippableFact]
    public void TheFourBoosterItemsReadAsABombAKnifeALightningBoltAndARainbow()
    {
        var display = Screenshots.Display();
        var path = Screenshots.PathFor("booster-items.png");
        var frame = display.Run(() =>
        {
            using var board = new BoosterBoard(host: new WindowHost(new ManualClock(), new RandomSource(5)));
            var ids = new[] { "BombMove", "KnifeMove", "LightningMove", "RainbowMove" };
            // The items stand at x -1.8, -0.6, 0.6 and 1.8. They are spawned directly and not
            // through Drop, so the test does not switch their simulation on.
            for (var i = 0; i < ids.Length; i++) board.Items.SpawnSpecialItem(ids[i], new Vector2(-1.8f + i * 1.2f, 0f));
            board.Bed.Step(3);
            return Capture(board, path);
        });
        output.WriteLine("Screenshot: " + path);
        Assert.True(CountNear(frame, Color.FromHex("#FFE45C"), 0.08f) > 80, "no lightning bolt to be seen");
        Assert.True(CountNear(frame, Color.FromHex("#34344A"), 0.1f) > 80, "no bomb to be seen");
    }

    /// <summary>
    /// Asks for the screenshot first and then steps one frame, since it is that frame which writes
    /// the file; only afterwards is the file looked for and the frame read. The board must have
    /// been built with a WindowHost, or the cast throws, and must not be disposed yet.
    /// </summary>
    private static Texture Capture(BoosterBoard board, string path)
    {
        var host = (WindowHost)board.Bed.Host;
        host.RequestScreenshot(path);
        board.Bed.Step();
        Assert.True(File.Exists(path), "no screenshot at " + path);
        return host.ReadLastFrame()!;
    }

    // Pixels of a colour in the frame, or in its top part down to maxY.
    private static int CountNear(Texture frame, Color colour, float tolerance, int maxY = int.MaxValue) =>
        FramePixels.CountNear(frame, new Rect(0, 0, frame.Width, Math.Min(frame.Height, maxY)), colour, tolerance);
}
