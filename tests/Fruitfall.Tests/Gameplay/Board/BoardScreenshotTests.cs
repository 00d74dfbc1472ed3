using System.Numerics;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Testing;
using Fruitfall.Engine.Time;
using Fruitfall.Gameplay.Board;
using Fruitfall.Testing;
using Fruitfall.Testing.Board;
using Xunit.Abstractions;

namespace Fruitfall.Tests.Gameplay.Board;

[Collection(Screenshots.Collection)]
public sealed class BoardScreenshotTests(ITestOutputHelper output)
{
    [SkippableFact]
    public void ABoardInMidRunShowsDrawnFruitsOfSeveralLevelsTheContainerAndTheWarningLine()
    {
        var display = Screenshots.Display();
        var path = Screenshots.PathFor("board-mid-run.png");
        var mergePath = Screenshots.PathFor("board-merge.png");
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
            var frame = ((WindowHost)bed.Host).ReadLastFrame()!;

            // A merge a moment after it happened: the burst in the fruit's colour and the new fruit growing in.
            bed.Host.Input.InjectPointerUp(camera.WorldToScreenPoint(new Vector2(-0.9f, 0f)));
            bed.Step();
            bed.Place(3, new Vector2(-0.5f, BoardLayout.TopBorderY + 0.2f));
            bed.Place(3, new Vector2(0.4f, BoardLayout.TopBorderY + 0.2f));
            bed.Step(9);
            ((WindowHost)bed.Host).RequestScreenshot(mergePath);
            bed.Step();
            return frame;
        });
        Assert.True(File.Exists(path), "no screenshot at " + path);
        Assert.True(File.Exists(mergePath), "no screenshot at " + mergePath);
        output.WriteLine("Screenshots: " + path + ", " + mergePath);
        Assert.True(Screenshots.DistinctColours(frame) > 60, "the board looks flat");
    }
}
