/*
 * Runs whole table loads through a TablePipeline and checks what the loader reports: the order of
 * the progress signals, the closing succeed signal with its failures, the log lines and the rows
 * left in the tables. Each test picks its table types, writes the packaged CSV files it needs and
 * then calls Load, which steps the headless host until the load task ends. The files have to be
 * written first, because a table without its file is reported as failed. The gated test steps the
 * host itself so that it can look at the state while one table is still held back.
 */
using Fruitfall.Engine.DI;
using Fruitfall.Engine.Logging;
using Fruitfall.Tables.Binding;
using Fruitfall.Tables.Loading;

namespace Fruitfall.Tests.Tables.Loading;

public class TableLoadingTests
{
    private const string Fruits = "Id,Name,Radius,Tags\n1,Packaged,0.5,\n2,Plum,0.6,\n";
    /// <summary>
    /// The second row has no Id or Level, so it continues level 1 of c1 and adds slot 2 there; the
    /// load test counts those two slots.
    /// </summary>
    private const string Heroes = "Id,Name,Level,RequiredShard,AbilityIndex,AbilityId\nc1,Hero,1,10,1,a1\n,,,,2,a2\n";

    [Fact]
    public void EveryTableLoadsAndTheSignalsReachOneWithTheEndOnTheMainThread()
    {
        using var pipeline = new TablePipeline([typeof(ArchivedFruitTable), typeof(PackagedHeroTable)]);
        pipeline.WritePackaged("Fruits", Fruits);
        pipeline.WritePackaged("Heroes", Heroes);

        pipeline.Load();

        var events = pipeline.Events;
        // Neither entry may carry the worker mark, so both signals have to arrive on the thread
        // that built the pipeline.
        Assert.Equal(["fetch 1", "read 0/2"], events.Take(2));
        // This signal may come from either thread, so the mark is stripped before comparing. The
        // succeed entry is compared with any mark left in, which pins it to the main thread.
        Assert.Equal("read 2/2", events[^2].Replace(" (worker)", ""));
        Assert.Equal("succeed", events[^1]);
        // One fetch, three reads (0/2, 1/2, 2/2) and one succeed make five.
        Assert.Equal(5, events.Count);
        var succeeded = Assert.Single(pipeline.Succeeded);
        Assert.False(succeeded.HasFailures);
        Assert.True(succeeded.IsLoaded<ArchivedFruitTable>() && succeeded.IsLoaded<PackagedHeroTable>());
        Assert.Same(succeeded, pipeline.Manager.LastLoad);
        Assert.Equal("Plum", pipeline.Table<ArchivedFruitTable>()[2].Name);
        Assert.Equal(2, pipeline.Table<PackagedHeroTable>()["c1"].Levels[1].Slots.Count);
        var info = pipeline.Log.Messages(LogSeverity.Info);
        Assert.Contains("[BlueprintReader] Start loading", info);
        Assert.Contains("[BlueprintReader] All blueprint are loaded", info);
    }

    [Fact]
    public void ABrokenTableIsNamedWithItsFileAndLineWhileTheOthersLoad()
    {
        using var pipeline = new TablePipeline([typeof(ArchivedFruitTable), typeof(PackagedHeroTable)]);
        pipeline.WritePackaged("Fruits", "Id,Name,Radius,Tags\n1,a,0.5,\n2,b,big,\n3,c,1,\n");
        pipeline.WritePackaged("Heroes", Heroes);

        pipeline.Load();

        var succeeded = Assert.Single(pipeline.Succeeded);
        var failure = Assert.Single(succeeded.FailedBlueprints);
        Assert.Equal(typeof(ArchivedFruitTable), failure.BlueprintType);
        Assert.Equal(pipeline.ResourcePath + "Fruits.csv", failure.Source);
        Assert.Equal(3, failure.Line);
        Assert.IsType<BlueprintCellException>(failure.Error);
        Assert.False(succeeded.IsLoaded<ArchivedFruitTable>());
        Assert.True(succeeded.IsLoaded<PackagedHeroTable>());
        // A failed table does not advance the count, so with one of two loaded the last read
        // signal stays at 1/2.
        Assert.Equal("read 1/2", pipeline.Events[^2].Replace(" (worker)", ""));
        Assert.Contains(pipeline.Log.Messages(LogSeverity.Error), m => m.Contains("Fruits.csv:3") && m.Contains("Radius"));
        Assert.Contains("[BlueprintReader] All blueprint are loaded", pipeline.Log.Messages(LogSeverity.Info));
        // Rows before the failing one stay: the table is partly filled, and the signal says it is not loaded.
        Assert.Equal([1], pipeline.Table<ArchivedFruitTable>().Keys);
    }

    [Fact]
    public void MissingFilesAndUnreadTablesAreReportedAndNotCounted()
    {
        using var pipeline = new TablePipeline([typeof(ArchivedFruitTable), typeof(MissingPackagedTable), typeof(ServerOnlyTable), typeof(UnmarkedTable)]);

        pipeline.Load();

        var warnings = pipeline.Log.Messages(LogSeverity.Warning);
        Assert.Contains("[BlueprintReader] Unable to load Fruits from local folder!!!", warnings);
        Assert.Contains("[BlueprintReader] Unable to load Missing from resource folder!!!", warnings);
        Assert.Contains("[BlueprintReader] Class " + typeof(UnmarkedTable).FullName + " does not have BlueprintReaderAttribute yet", warnings);
        Assert.DoesNotContain(warnings, w => w.Contains("ServerOnly"));
        Assert.Contains("Load Missing blueprint error!!!", pipeline.Log.Messages(LogSeverity.Error));
        var succeeded = Assert.Single(pipeline.Succeeded);
        Assert.Equal([typeof(ArchivedFruitTable), typeof(MissingPackagedTable)], succeeded.FailedBlueprints.Select(f => f.BlueprintType));
        // The total counts all four types passed in, but nothing loads, so no read signal follows
        // the opening 0/4.
        Assert.Equal(["fetch 1", "read 0/4", "succeed"], pipeline.Events);
    }

    [Fact]
    public void WithNoTablesTheReadProgressIsNotANumberAndTheLoadStillEnds()
    {
        using var pipeline = new TablePipeline([]);
        ReadBlueprintProgressSignal? seen = null;
        pipeline.Scope.Resolve<Fruitfall.Framework.Signals.SignalBus>().Subscribe<ReadBlueprintProgressSignal>(s => seen = s);

        pipeline.Load();

        Assert.NotNull(seen);
        Assert.Equal(0, seen.MaxBlueprint);
        // Zero tables out of zero is 0/0, which is NaN in floating point and not an exception.
        Assert.True(float.IsNaN(seen.Percent));
        Assert.Single(pipeline.Succeeded);
    }

    [Fact]
    public void TheEndWaitsForEveryTableEvenWhenAnotherFailedEarly()
    {
        using var pipeline = new TablePipeline([typeof(GatedTable), typeof(ArchivedFruitTable)]);
        pipeline.WritePackaged("Gated", "k,v\nValue,4\n");
        pipeline.WritePackaged("Fruits", "Id,Name,Radius,Tags\nnot a number,a,1,\n");
        // The gate is static and outlives the test, so it is closed before the load starts and
        // opened again in the finally block even when an assertion fails.
        GatedTable.Gate.Reset();
        try
        {
            var task = pipeline.Manager.LoadBlueprint();
            // The opening "read 0/2" already satisfies this, so it only waits until reading has
            // begun.
            pipeline.RunUntil(() => pipeline.Events.Count(e => e.StartsWith("read")) >= 1, TimeSpan.FromSeconds(5));
            // Thirty frames with 2 ms sleeps leave at least 60 ms for the fruit table to fail on
            // its bad key. A loader that ended at the first failure would have signalled by then.
            for (var i = 0; i < 30; i++)
            {
                pipeline.Host.Step();
                Thread.Sleep(2);
            }
            Assert.Empty(pipeline.Succeeded);

            GatedTable.Gate.Set();
            pipeline.Finish(task);
        }
        finally
        {
            GatedTable.Gate.Set();
        }

        var succeeded = Assert.Single(pipeline.Succeeded);
        Assert.True(succeeded.IsLoaded<GatedTable>());
        Assert.Equal(4, pipeline.Table<GatedTable>().Value);
        Assert.Equal(typeof(ArchivedFruitTable), Assert.Single(succeeded.FailedBlueprints).BlueprintType);
    }
}
