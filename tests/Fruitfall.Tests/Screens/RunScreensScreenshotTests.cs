using System.Numerics;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Testing;
using Fruitfall.Engine.Time;
using Fruitfall.Gameplay;
using Fruitfall.Gameplay.Keys;
using Fruitfall.Screens.InRun;
using Fruitfall.Screens.Pause;
using Fruitfall.Testing;
using Xunit.Abstractions;

namespace Fruitfall.Tests.Screens;

[Collection(Screenshots.Collection)]
public sealed class RunScreensScreenshotTests(ITestOutputHelper output)
{
    private static void MidRun(RunScreensBed bed, GameMode mode)
    {
        // Rated already: the third level-up of the pile would otherwise bring the rate-us popup.
        bed.Resolve<Fruitfall.Screens.Common.IRunStoreRating>().LaunchStoreRating();
        bed.Resolve<Fruitfall.Analytics.IHighScoreManager>().SubmitAll("HighestScore", 1250);
        bed.SetCurrency("KnifeMove", 3);
        bed.SetCurrency(Currency.AdsTicket, 2);
        bed.Enter(mode);
        var ids = new[] { 6, 5, 4, 3, 5, 2, 4, 1, 3, 2, 1, 7, 2, 3 };
        for (var i = 0; i < ids.Length; i++)
        {
            bed.Board.Place(ids[i], new Vector2(-2.2f + (i * 1.37f) % 4.4f, -4.2f + i * 0.45f), landed: false);
            bed.Step(4);
        }
        bed.Board.Record.AddScore(95);
        bed.Seconds(3);
    }

    // The pile merges into new fruits and scores; their popups are left out except where a test opens one.
    private static readonly Dictionary<string, string> NoNewFruitPopup = new()
    {
        ["enable_reach_new_item_popup"] = "false",
        ["game_mode_unlock_scores"] = "{\"HighestScore\":0,\"Level\":99999,\"Speed\":99999}",
    };

    private Texture Shoot(string file, Action<RunScreensBed> scene)
    {
        var display = Screenshots.Display();
        var path = Screenshots.PathFor(file);
        var frame = display.Run(() =>
        {
            using var bed = new RunScreensBed(host: new WindowHost(new ManualClock(), new RandomSource(3)), remote: NoNewFruitPopup);
            scene(bed);
            ((WindowHost)bed.Host).RequestScreenshot(path);
            bed.Step();
            return ((WindowHost)bed.Host).ReadLastFrame()!;
        });
        Assert.True(File.Exists(path), "no screenshot at " + path);
        output.WriteLine("Screenshot: " + path);
        return frame;
    }

    [SkippableFact]
    public void TheHighScoreDisplayMidRunShowsScoreBestNextItemLevelBarAndBoosters()
    {
        var frame = Shoot("run-highest-score.png", bed => MidRun(bed, GameMode.HighestScore));
        Assert.True(Screenshots.DistinctColours(frame) > 80, "the screen looks flat");
    }

    [SkippableFact]
    public void TheLevelDisplayMidRunShowsTheSameDisplayWithoutTheBestScore()
    {
        var frame = Shoot("run-level.png", bed => MidRun(bed, GameMode.Level));
        Assert.True(Screenshots.DistinctColours(frame) > 80, "the screen looks flat");
    }

    [SkippableFact]
    public void ThePausePopupShowsItsSwitchesAndButtonsOverTheRun()
    {
        var frame = Shoot("run-pause.png", bed =>
        {
            MidRun(bed, GameMode.HighestScore);
            bed.Run(bed.Manager.OpenScreen<PausePopupPresenter>());
            bed.Settle();
            bed.Step(30);
        });
        Assert.True(Screenshots.DistinctColours(frame) > 40, "the popup looks flat");
    }

    [SkippableFact]
    public void TheNewFruitPopupShowsTheLargestFruitOverTheRun()
    {
        var frame = Shoot("run-new-fruit.png", bed =>
        {
            MidRun(bed, GameMode.HighestScore);
            bed.Run(bed.Manager.OpenScreen<ReachNewItemPopupPresenter>());
            bed.Settle();
            bed.Step(30);
        });
        Assert.True(Screenshots.DistinctColours(frame) > 40, "the popup looks flat");
    }
}
