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
        Fruitfall.Testing.TestFolders.Delete(_folder);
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

    [Fact]
    public void TheFireworksRocketsLeaveFromItsLaunchPointOnTheScreenAndScoreTheirFruits()
    {
        // Five fruits of different sizes resting on the floor; the firework sits in the second slot, one in stock.
        SavedRecords.Write(_folder, SavedRecords.Sessions(1), SavedRecords.BoosterTutorialDone, SavedRecords.Inventory(currencies: ("FireworkMove", 1)),
            SavedRecords.BoosterSlots("KnifeMove", "FireworkMove", "ShakeMove"),
            SavedRecords.ClassicBoard(100, 11, (1, -2.2f, -4.9f), (2, -1.2f, -4.8f), (3, 0f, -4.7f), (4, 1.2f, -4.6f), (5, 2.1f, -4.5f)));
        using var game = new BootedGame(_folder);
        var screen = game.PlayFromHome();
        var items = game.ResolveInMain<Fruitfall.Gameplay.Items.ItemManager>();
        var firework = game.ResolveInMain<Fruitfall.Gameplay.Boosters.FireworkBehaviour>();
        var ended = new List<string>();
        game.Resolve<SignalBus>().Subscribe<OnSpecialMoveCompleteSignal>(s => ended.Add(s.SpecialMoveId));
        game.StepSeconds(1);
        var fruits = items.MergeItemPresenters.Count(i => i.View is { IsCollided: true });
        Assert.Equal(5, fruits);

        screen.View.SpecialButtons[1].Button.Click();
        game.StepSeconds(0.1);

        // The launch point is the marker under the score card, seen through the interface's camera: above the box.
        Assert.NotNull(game.Host.Scenes.FindObjectOfType<Fruitfall.UI.Screens.RootUICamera>());
        var from = Assert.NotNull(firework.FireworkSpawnPoint);
        Assert.InRange(from.X, -0.2f, 0.2f);
        Assert.InRange(from.Y, Fruitfall.Gameplay.Board.BoardLayout.SpawnPointY, Fruitfall.Gameplay.Board.BoardLayout.CameraSize);
        game.StepSeconds(3);

        // Two rockets at level 1: two of the fruits below the largest are scored, and the move reports its end.
        Assert.Equal(fruits - 2, items.MergeItemPresenters.Count(i => i.View is { IsCollided: true }));
        Assert.Contains(items.MergeItemPresenters, i => i.View is { IsCollided: true } && i.Model.Id == 5);
        Assert.NotEmpty(ended);
        Assert.All(ended, id => Assert.Equal("FireworkMove", id));
        Assert.DoesNotContain(game.Log.Sink.Lines, l => l.Message.Contains("launch point", StringComparison.Ordinal));
    }

    [Fact]
    public void ANarrowWindowWidensTheBoardsCameraSoTheWholeBoxStaysInView()
    {
        using var game = new BootedGame(_folder, screenWidth: 432, screenHeight: 960).UntilMainScene();
        var camera = Fruitfall.Engine.Rendering.Camera.Main!;
        // 0.45 wide against 0.5625: the size grows by 0.5625 / 0.45.
        Assert.Equal(Fruitfall.Gameplay.Board.BoardLayout.CameraSize * 1.25f, camera.OrthographicSize, 3);
        Assert.True(camera.HalfWidth >= Fruitfall.Gameplay.Board.BoardLayout.InnerHalfWidth + Fruitfall.Gameplay.Board.BoardLayout.WallThickness);
    }

    [Fact]
    public void AHomeBadgeFollowsItsConditionBehindTheOpenScreenWithinAFrame()
    {
        SavedRecords.Write(_folder, SavedRecords.Sessions(1));
        using var game = new BootedGame(_folder);
        var home = game.UntilHome();
        var daily = game.Resolve<Fruitfall.PlayerData.DailyReward.PaviskDailyRewardController>();
        Assert.True(daily.CanClaimReward());
        Assert.True(home.View.DailyRewardBadge.IsLit);

        // Claimed behind the home screen (no screen opens or closes): the dot goes out in the next frame.
        daily.ClaimAllAvailableReward(new Dictionary<int, Fruitfall.Engine.UI.RectTransform?>());
        game.Host.Step();
        Assert.False(daily.CanClaimReward());
        Assert.False(home.View.DailyRewardBadge.IsLit);

        // It runs every frame, so it allocates nothing. Measured tick by tick: a one-off growth of something the
        // runtime or a lazily made list holds may land in one tick, but no tick allocates again and again.
        var refresher = new Fruitfall.Gameplay.Helpers.ForceUpdateBadgeNotifyHelper(game.Resolve<Fruitfall.UI.TemplateWidgets.PaviskBadgeNotifySystem>(),
            game.Resolve<Fruitfall.UI.Screens.IScreenManager>());
        refresher.Tick();
        var allocatingTicks = 0;
        for (var i = 0; i < 200; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            refresher.Tick();
            if (GC.GetAllocatedBytesForCurrentThread() != before) allocatingTicks++;
        }
        Assert.InRange(allocatingTicks, 0, 1);
    }

    [Fact]
    public void TheAdSettingsReadEachKeyUnderTheNameAndDefaultItsDeclarationGives()
    {
        // A build whose settings declare the interstitial interval under a remote name of their own, with 42 s.
        var packaged = Path.Combine(_folder, "packaged");
        foreach (var folder in new[] { "BlueprintData", "GameConfigs" })
        {
            Directory.CreateDirectory(Path.Combine(packaged, folder));
            foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, folder)))
                File.Copy(file, Path.Combine(packaged, folder, Path.GetFileName(file)));
        }
        var settings = Path.Combine(packaged, "GameConfigs", "RemoteConfigSetting.json");
        var declared = Newtonsoft.Json.Linq.JObject.Parse(File.ReadAllText(settings));
        ((Newtonsoft.Json.Linq.JArray)declared["mAdsRemoteConfigs"]!).Add(Newtonsoft.Json.Linq.JObject.Parse(
            "{\"key\":\"interstitial_ad_interval\",\"mapping\":{\"mIosId\":\"inters_gap\",\"mAndroidId\":\"inters_gap\"},\"defaultValue\":{\"mIosId\":\"42\",\"mAndroidId\":\"42\"}}"));
        File.WriteAllText(settings, declared.ToString());
        var data = Path.Combine(_folder, "data");

        using (var game = new BootedGame(data, packaged: new Fruitfall.Engine.Assets.PackagedResources(packaged)).UntilMainScene())
            Assert.Equal(42, game.Resolve<Fruitfall.Ads.Settings.AdServicesConfig>().InterstitialAdInterval);

        // The remote side answers under that name; the key's own name means nothing to it.
        File.WriteAllText(Path.Combine(data, "remote_config.json"), "{ \"inters_gap\": 7, \"interstitial_ad_interval\": 99 }");
        using var again = new BootedGame(data, packaged: new Fruitfall.Engine.Assets.PackagedResources(packaged)).UntilMainScene();
        Assert.Equal(7, again.Resolve<Fruitfall.Ads.Settings.AdServicesConfig>().InterstitialAdInterval);
    }
}
