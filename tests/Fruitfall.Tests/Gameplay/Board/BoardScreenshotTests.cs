using System.Numerics;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Rendering;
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
        display.Run(() =>
        {
            using var bed = new BoardTestBed(host: new WindowHost(new ManualClock(), new RandomSource(3)));
            bed.StartRun();
            // A pile of mixed fruit up to the warning line, as a while of play leaves it.
            BoardFiller.Fill(bed, count: 60, highestId: 6, maxTop: BoardLayout.WarningLineY + 0.3f);
            bed.Step(90);
            // A finger holds the next fruit over the box: the aiming line shows the column.
            var camera = Camera.Main!;
            bed.Host.Input.InjectPointerDown(camera.WorldToScreenPoint(bed.View.SpawnPoint.Position));
            bed.Step();
            bed.Host.Input.InjectPointerMove(camera.WorldToScreenPoint(new Vector2(-0.9f, 0f)));
            bed.Step(3);
            ((WindowHost)bed.Host).RequestScreenshot(path);
            bed.Step();
            AssertBoard(bed, camera, ((WindowHost)bed.Host).ReadLastFrame()!);

            // A merge a moment after it happened: the burst in the fruit's colour and the new fruit growing in.
            bed.Host.Input.InjectPointerUp(camera.WorldToScreenPoint(new Vector2(-0.9f, 0f)));
            bed.Step();
            bed.Place(3, new Vector2(-0.5f, BoardLayout.TopBorderY + 0.2f));
            bed.Place(3, new Vector2(0.4f, BoardLayout.TopBorderY + 0.2f));
            bed.Step(9);
            ((WindowHost)bed.Host).RequestScreenshot(mergePath);
            bed.Step();
        });
        Assert.True(File.Exists(path), "no screenshot at " + path);
        Assert.True(File.Exists(mergePath), "no screenshot at " + mergePath);
        output.WriteLine("Screenshots: " + path + ", " + mergePath);
    }

    // Each fruit is drawn where its body is, in its level's colour; the walls and the floor in theirs; the warning
    // line across the box. One frame later the same is drawn without them, to see what they alone put there.
    private static void AssertBoard(BoardTestBed bed, Camera camera, Texture frame)
    {
        var fruits = bed.Items.MergeItemPresenters.Where(f => f.View != null && camera.WorldBounds.Contains(f.View.Transform.Position)).ToList();
        var levels = fruits.GroupBy(f => f.Model.Id).Select(g => g.First()).ToList();
        Assert.True(levels.Count >= 4, "fruits of only " + levels.Count + " levels on the board");
        var walls = new[] { "LeftWall", "RightWall", "Floor" }.Select(n => bed.View.GameObject.Find(n)!.GetComponent<ShapeRenderer>()!).ToArray();
        var fruitRects = levels.Select(f => FramePixels.RectOf(camera, f.View!.Transform.Position, new Vector2(f.Record.Radius))).ToArray();
        var lineRect = FramePixels.RectOf(camera, bed.View.WarningLine.Position, new Vector2(BoardLayout.InnerHalfWidth * 2f, 0.08f));
        var centres = fruitRects.Select(r => frame.GetPixel((int)r.Center.X, (int)r.Center.Y)).ToArray();
        var without = FramePixels.Redraw(bed.Host, () => bed.Step(), () =>
        {
            FramePixels.Hide([.. levels.Select(f => f.View!.Body)]);
            FramePixels.Hide([.. walls]);
            bed.View.WarningLine.GameObject.SetActive(false);
        });
        foreach (var (fruit, rect) in levels.Zip(fruitRects))
        {
            var changed = FramePixels.ShareChanged(frame, without, rect);
            Assert.True(changed > 0.6f, "the fruit of level " + fruit.Model.Id + " is not drawn at its body: " + changed.ToString("P0") + " of " + rect);
        }
        Assert.True(centres.Distinct().Count() >= 4, "the fruits of different levels look alike: " + string.Join(", ", centres));
        foreach (var wall in walls)
        {
            var rect = FramePixels.RectOf(camera, wall.Transform.Position, wall.Size);
            FramePixels.AssertFilled(frame, rect, wall.Color, wall.GameObject.Name, 0.5f);
            Assert.True(FramePixels.ShareChanged(frame, without, rect) > 0.5f, wall.GameObject.Name + " is drawn by something else");
        }
        var dashes = FramePixels.ShareChanged(frame, without, lineRect);
        Assert.True(dashes > 0.25f, "the warning line covers only " + dashes.ToString("P0") + " of " + lineRect);
        foreach (var shown in levels.Select(f => f.View!.Body.GameObject).Concat(walls.Select(w => w.GameObject)).Append(bed.View.WarningLine.GameObject))
            shown.SetActive(true);
    }
}
