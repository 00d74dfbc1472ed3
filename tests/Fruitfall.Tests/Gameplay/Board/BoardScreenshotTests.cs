using System.Numerics;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Time;
using Fruitfall.Gameplay.Board;
using Fruitfall.Testing;
using Fruitfall.Testing.Board;
using Xunit.Abstractions;

namespace Fruitfall.Tests.Gameplay.Board;

public sealed class BoardScreenshotTests(ITestOutputHelper output)
{
    [SkippableFact]
    public void ABoardInMidRunShowsDrawnFruitsOfSeveralLevelsTheContainerAndTheWarningLine()
    {
        var display = Screenshots.Display();
        var path = Screenshots.PathFor("board-mid-run.png");
        var frame = display.Run(() =>
        {
            using var bed = new BoardTestBed(host: new WindowHost(new ManualClock(), new RandomSource(3)));
            bed.StartRun();
            // A pile of mixed fruit, as a while of play leaves it.
            var ids = new[] { 6, 5, 4, 3, 5, 2, 4, 1, 3, 2, 1, 7, 2, 3, 1, 4, 2, 1 };
            for (var i = 0; i < ids.Length; i++)
            {
                bed.Place(ids[i], new Vector2(-2.2f + (i * 1.37f) % 4.4f, -4.2f + i * 0.45f), landed: false);
                bed.Step(4);
            }
            bed.Step(180);
            ((WindowHost)bed.Host).RequestScreenshot(path);
            bed.Step();
            return ((WindowHost)bed.Host).ReadLastFrame()!;
        });
        Assert.True(File.Exists(path), "no screenshot at " + path);
        output.WriteLine("Screenshot: " + path);
        Assert.True(Screenshots.DistinctColours(frame) > 60, "the board looks flat");
    }
}
