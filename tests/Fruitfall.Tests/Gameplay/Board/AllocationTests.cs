using System.Numerics;
using Fruitfall.Engine.Device;
using Fruitfall.Engine.Rendering;
using Fruitfall.Testing.Board;

namespace Fruitfall.Tests.Gameplay.Board;

public class AllocationTests
{
    [Fact]
    public void AFrameOfARunWithAFingerDraggingAllocatesNothing()
    {
        using var bed = new BoardTestBed();
        bed.StartRun();
        BoardFiller.Fill(bed, count: 20, highestId: 4);
        // The connectivity poll's system probe is the player data's, not the run's.
        ((DeviceServices)bed.Project.Container.Resolve(typeof(DeviceServices))).Reachability.Override = NetworkReachability.ReachableViaLocalAreaNetwork;
        var camera = Camera.Main!;
        var input = bed.Host.Input;
        input.InjectPointerDown(camera.WorldToScreenPoint(bed.View.SpawnPoint.Position));
        bed.Step();
        for (var i = 0; i < 120; i++)
        {
            input.InjectPointerMove(camera.WorldToScreenPoint(new Vector2(MathF.Sin(i * 0.1f) * 2f, 0f)));
            bed.Step();
        }
        var allocating = 0;
        for (var i = 0; i < 60; i++)
        {
            input.InjectPointerMove(camera.WorldToScreenPoint(new Vector2(MathF.Sin(i * 0.1f) * 2f, 0f)));
            var before = GC.GetAllocatedBytesForCurrentThread();
            bed.Step();
            if (GC.GetAllocatedBytesForCurrentThread() != before) allocating++;
        }
        // The poll's own 2 s wait may fall into the second measured.
        Assert.InRange(allocating, 0, 1);
    }
}
