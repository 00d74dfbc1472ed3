using Fruitfall.Framework.Signals;
using Fruitfall.Gameplay.Signals;
using Fruitfall.PlayerData;
using Fruitfall.PlayerData.Inventory;

namespace Fruitfall.Tests.App;

/// <summary>The main scene's services that only count once they are connected, reached in the booted game.</summary>
public sealed class MainSceneWiringTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "fruitfall-wiring-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Theory]
    [InlineData(4, 1)]
    [InlineData(3, 0)]
    public void MakingAnOrangeFromTwoLemonsScoresOneRacingPoint(int merged, int points)
    {
        SavedRecords.Write(_folder, SavedRecords.Sessions(1), SavedRecords.BoosterTutorialDone, SavedRecords.Inventory(),
            SavedRecords.ClassicBoard(100, 11, (merged, -0.4f, -4.6f), (merged, 0.4f, -4.6f)));
        using var game = new BootedGame(_folder);
        var made = new List<int>();
        game.Resolve<SignalBus>().Subscribe<OnMergedMergeItemSignal>(s => made.Add(s.ItemId));
        game.PlayFromHome();
        game.StepUntil(() => made.Count > 0, 3, "The merge");
        game.StepSeconds(0.5);

        Assert.Equal([merged + 1], made);
        var racing = game.Resolve<GameFeaturesSetting>().RacingConfig.RacingCurrency!;
        Assert.Equal(points, game.Resolve<PaviskInventoryDataController>().GetCurrencyValue(racing));
    }
}
