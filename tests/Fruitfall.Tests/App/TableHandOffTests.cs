using Fruitfall.Engine.Assets;
using Fruitfall.Engine.Hosting;
using Fruitfall.PlayerData.Blueprints;

namespace Fruitfall.Tests.App;

/// <summary>The booted game's tables as the main thread sees them while the workers read them: empty, then complete.</summary>
public sealed class TableHandOffTests : IDisposable
{
    // Enough rows that reading the tutorial table takes many frames of the main thread.
    private const int ExtraSteps = 40_000;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "fruitfall-table-hand-off-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        Fruitfall.Testing.TestFolders.Delete(_folder);
    }

    [Fact]
    public void TheMainThreadNeverSeesAHalfReadTable()
    {
        var packaged = Path.Combine(_folder, "packaged");
        foreach (var folder in new[] { "BlueprintData", "GameConfigs" })
        {
            Directory.CreateDirectory(Path.Combine(packaged, folder));
            foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, folder)))
                File.Copy(file, Path.Combine(packaged, folder, Path.GetFileName(file)));
        }
        var tutorial = Path.Combine(packaged, "BlueprintData", "PaviskFTUE.csv");
        var rows = File.ReadAllLines(tutorial).ToList();
        var shipped = rows.Count - 1;
        for (var i = 0; i < ExtraSteps; i++)
            rows.Add("extra_step_" + i + ",False,,,HighestScoreGamePlayScreenPresenter,,,,True,80,Bottom,0|0|0,140|140");
        File.WriteAllLines(tutorial, rows);

        using var game = new BootedGame(Path.Combine(_folder, "data"), packaged: new PackagedResources(packaged));
        var table = game.Resolve<PaviskFTUEBlueprint>();
        var seen = new SortedSet<int>();
        var failures = new List<string>();
        // Read on the main thread every frame, as a screen or the tutorial may.
        using (game.Host.Loop.Add(FramePhase.Tick, () =>
        {
            try
            {
                var count = 0;
                foreach (var _ in table) count++;
                seen.Add(count);
            }
            catch (InvalidOperationException e)
            {
                failures.Add(e.Message);
            }
        }))
        {
            game.UntilMainScene();
        }

        Assert.Empty(failures);
        Assert.Equal(shipped + ExtraSteps, table.Count);
        Assert.Equal([0, shipped + ExtraSteps], seen);
    }
}
