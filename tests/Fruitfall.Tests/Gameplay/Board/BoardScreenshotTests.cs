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
            // A pile of mixed fruit up to the warning line, as a while of play leaves it.
            BoardFiller.Fill(bed, count: 60, highestId: 6, maxTop: BoardLayout.WarningLineY + 0.3f);
            bed.Step(90);
            // A finger holds the next fruit over the box: the aiming line shows the column.
            var camera = Fruitfall.Engine.Rendering.Camera.Main!;
            bed.Host.Input.InjectPointerDown(camera.WorldToScreenPoint(bed.View.SpawnPoint.Position));
            bed.Step();
            bed.Host.Input.InjectPointerMove(camera.WorldToScreenPoint(new Vector2(-0.9f, 0f)));
            bed.Step(3);
            ((WindowHost)bed.Host).RequestScreenshot(path);
            bed.Step();
            return ((WindowHost)bed.Host).ReadLastFrame()!;
        });
        Assert.True(File.Exists(path), "no screenshot at " + path);
        output.WriteLine("Screenshot: " + path);
        Assert.True(Screenshots.DistinctColours(frame) > 60, "the board looks flat");
    }
}
