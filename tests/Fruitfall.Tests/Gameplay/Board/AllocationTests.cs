using System.Numerics;
using Fruitfall.Analytics;
using Fruitfall.Framework.Signals;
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
        Assert.Equal(0, allocating);
    }

    [Fact]
    public void EveryFrameOfTheBootedGamesRunAllocatesNothingWhileTheConnectivityPollAsksTheRealNetwork()
    {
        // The banner's new ad every 30 s is an ad event with its revenue, not frame work: it is moved out of the measure.
        using var run = new BootedRun(adNetwork: "{ \"refresh_seconds\": 3600 }");
        run.FillBoard(count: 25, highestId: 4);
        var reachability = ((DeviceServices)run.Scope.Container.Resolve(typeof(DeviceServices))).Reachability;
        Assert.Null(reachability.Override);
        run.Host.Step(120);
        var answers = reachability.Answers.Count;
        // The analytics heartbeat every 30 s of real time is an event with its reports, not frame work: its frame is left out.
        var isHeartbeat = false;
        ((SignalBus)run.Scope.Container.Resolve(typeof(SignalBus))).Subscribe<EventTrackedSignal>(s => isHeartbeat |= s.TrackedEvent is Heartbeat);

        var allocating = new List<(int Frame, long Bytes)>();
        for (var frame = 0; frame < 60 * 20; frame++)
        {
            // Real time for the system check on its worker thread, about once per poll.
            if (frame % 60 == 0) Thread.Sleep(20);
            isHeartbeat = false;
            var before = GC.GetAllocatedBytesForCurrentThread();
            run.Host.Step();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (bytes != 0 && !isHeartbeat) allocating.Add((frame, bytes));
        }

        Assert.Empty(allocating);
        // Ten polls in 20 s, each answered from the worker's check.
        Assert.InRange(reachability.Answers.Count - answers, 9, 11);
        Assert.True(run.Released() >= 20);
    }
}
