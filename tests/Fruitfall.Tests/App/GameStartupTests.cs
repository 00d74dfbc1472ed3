using Fruitfall.Analytics;
using Fruitfall.Analytics.HighScores;
using Fruitfall.Engine.DI;
using Fruitfall.Engine.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.Gameplay.Items;
using Fruitfall.Gameplay.Run;
using Fruitfall.Gameplay.Settings;
using Fruitfall.Gameplay.Signals;
using Fruitfall.Gameplay.States;
using Fruitfall.PlayerData.Records;
using Fruitfall.PlayerData.Session;
using Fruitfall.Screens.GamePlay;
using Fruitfall.Screens.Home;
using Fruitfall.Screens.Loading;
using Fruitfall.Tables.Loading;

namespace Fruitfall.Tests.App;

/// <summary>The whole game booted twice on one data folder, as a player starts it, plays, closes it and starts it again.</summary>
public sealed class GameStartupTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "fruitfall-startup-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        Fruitfall.Testing.TestFolders.Delete(_folder);
    }

    [Fact]
    public void TheFirstBootPlaysARunToAMergeAndTheSecondOpensHomeWithTheSavedRecords()
    {
        int score;
        int savedFruits;
        using (var game = new BootedGame(_folder).UntilMainScene())
        {
            Assert.IsType<GamePlayState>(game.Machine.CurrentState);
            game.StepUntil(() => game.ActiveScreen is IBaseGamePlayScreenPresenter, 2, "The gameplay screen");
            Assert.Equal(1, game.Resolve<PaviskGameSessionDataController>().OpenTime);
            AssertStartedInOrder(game);
            Assert.NotNull(game.Resolve<RemoteConfigHelper>().GameModeUnlockScores);

            var merges = new List<int>();
            game.Resolve<SignalBus>().Subscribe<OnMergedMergeItemSignal>(s => merges.Add(s.ItemId));
            for (var drop = 0; drop < 12 && merges.Count == 0; drop++)
            {
                game.DropAt(drop % 2 == 0 ? 0f : 0.1f);
                game.StepSeconds(1.2);
            }
            Assert.NotEmpty(merges);
            var record = game.Resolve<GamePlayStateDataController>();
            score = record.CurrentGameModeState!.Score;
            Assert.True(score > 0);
            savedFruits = game.ResolveInMain<ItemManager>().MergeItemPresenters.Count(i => i.View is { IsSimulated: true });
            Assert.True(savedFruits > 0);
            Assert.DoesNotContain(game.Log.Messages(LogSeverity.Exception), m => m.Length > 0);
        }

        using (var game = new BootedGame(_folder).UntilMainScene())
        {
            Assert.IsType<GameHomeState>(game.Machine.CurrentState);
            // The daily reward may be offered over it; home is the screen under any such popup.
            Assert.Contains(((Fruitfall.UI.Screens.ScreenManager)game.Resolve<Fruitfall.UI.Screens.IScreenManager>()).ActiveScreens, p => p is HomeScreenPresenter);
            Assert.Equal(2, game.Resolve<PaviskGameSessionDataController>().OpenTime);
            var state = game.Resolve<GamePlayStateDataController>().CurrentGameModeState!;
            Assert.True(state.IsSaved);
            Assert.Equal(score, state.Score);
            Assert.Equal(savedFruits, state.MergeItemList.Count);

            // Play from home continues the saved board, fruit for fruit.
            var home = ((Fruitfall.UI.Screens.ScreenManager)game.Resolve<Fruitfall.UI.Screens.IScreenManager>()).ActiveScreens.OfType<HomeScreenPresenter>().Single();
            home.View.PlayButton.OnClick.Invoke();
            game.StepSeconds(0.5);
            Assert.IsType<GamePlayState>(game.Machine.CurrentState);
            Assert.Equal(savedFruits, game.ResolveInMain<ItemManager>().MergeItemPresenters.Count(i => i.View is { IsSimulated: true }));
        }
    }

    [Fact]
    public void TheProjectScopeRegistersInTheStartUpOrder()
    {
        var builder = new ContainerBuilder();
        var host = new Engine.Hosting.HeadlessHost();
        GameLifetimeScope.Configure(builder, new Engine.Scenes.GameObject("root").Transform, host, Engine.Storage.KeyValueStore.InFolder(_folder),
            new Engine.Assets.AssetCatalog(host));
        var order = builder.Registrations.Select(r => r.ImplementationType).ToList();

        int At(Type type)
        {
            var index = order.IndexOf(type);
            Assert.True(index >= 0, type.Name + " is not registered in the project scope.");
            return index;
        }

        // The framework first, then the template (the user-data loader and the remote configuration among it), then
        // the game's project services, the high-score store, and last the gameplay signals' declarations.
        Assert.True(At(typeof(BlueprintReaderManager)) < At(typeof(UserDataManager)));
        Assert.True(At(typeof(UserDataManager)) < At(typeof(Fruitfall.Gameplay.Helpers.LevelHelper)));
        Assert.True(At(typeof(Fruitfall.Analytics.Firebase.FirebaseRemoteConfigMobile)) < At(typeof(RemoteConfigHelper)));
        Assert.True(At(typeof(Fruitfall.Gameplay.Helpers.LevelHelper)) < At(typeof(DefaultShopItemConfig)));
        Assert.True(At(typeof(DefaultShopItemConfig)) < At(typeof(RemoteConfigHelper)));
        Assert.True(At(typeof(RemoteConfigHelper)) < At(typeof(HighScoreDataController)));
        host.Dispose();
    }

    [Fact]
    public void AFetchThatNeverSucceedsHoldsTheLoadingScreenOnlyUntilItsBoundAndTheGameRunsOnDefaults()
    {
        var sdk = new Fruitfall.Tests.Analytics.FakeFirebaseSdk
        {
            Outcome = new Fruitfall.Analytics.Firebase.ConfigInfo(Fruitfall.Analytics.Firebase.LastFetchStatus.Pending, Fruitfall.Analytics.Firebase.FetchFailureReason.Invalid, DateTime.MinValue, DateTime.MinValue),
        };
        using var game = new BootedGame(_folder, builder => builder.RegisterInstance<Fruitfall.Analytics.Firebase.IFirebaseRemoteConfigSdk>(sdk));
        game.StepUntil(() => game.Host.Scenes.FindObjectOfType<LoadingSceneView>() != null, 5, "The loading screen");
        var start = game.Host.Time.RealtimeSinceStartup;

        game.UntilMainScene();

        // The remote wait comes after the other steps, the longest of which is the app-open ad's.
        var waited = game.Host.Time.RealtimeSinceStartup - start;
        var appOpenWait = game.Resolve<Fruitfall.Ads.PaviskAdServiceWrapper>().LoadingTimeToShowAOA;
        Assert.InRange(waited, RemoteConfigHelper.FetchWaitLimitSeconds, appOpenWait + RemoteConfigHelper.FetchWaitLimitSeconds + 2);
        Assert.False(game.Resolve<IRemoteConfig>().IsConfigFetchedSucceed);
        Assert.Contains(game.Log.Messages(LogSeverity.Warning), m => m.Contains("not fetched within"));
        Assert.True(game.Resolve<RemoteConfigHelper>().EnableHomeBanner);
    }

    [Fact]
    public void TheLoadingBarStartsEmptyClimbsAndReadsFullOnlyAsTheMainSceneOpens()
    {
        using var game = new BootedGame(_folder);
        game.StepUntil(() => game.Host.Scenes.FindObjectOfType<LoadingSceneView>() != null, 5, "The loading screen");
        var view = game.Host.Scenes.FindObjectOfType<LoadingSceneView>()!;
        var presenter = (LoadingScenePresenter)view.GameObject.Scene!.FindObjectOfType<LoadingSceneScope>()!.Container!.Resolve(typeof(LoadingScenePresenter));
        var seen = new List<(int Percent, int Steps)>();
        while (game.MainScene == null && seen.Count < 60 * 30)
        {
            seen.Add((int.Parse(view.loadingProgressTxt!.Text.Replace("Loading ", "").TrimEnd('%')), presenter.LoadingSteps));
            game.WaitForTheTables();
            game.Host.Step();
            Thread.Sleep(seen.Count % 4 == 0 ? 1 : 0);
        }

        Assert.NotNull(game.MainScene);
        Assert.Equal(0, seen[0].Percent);
        for (var i = 1; i < seen.Count; i++) Assert.True(seen[i].Percent >= seen[i - 1].Percent, "The bar went back at frame " + i);
        Assert.Equal(100, seen[^1].Percent);
        // The reserve step keeps the bar short of full while the boot's six steps run; the seventh is the scene.
        Assert.All(seen.Where(s => s.Steps == 6), s => Assert.True(s.Percent < 100));
        Assert.Contains(seen, s => s.Percent > 0 && s.Percent < 100);
        Assert.Equal(7, seen[^1].Steps);
    }

    [Fact]
    public void AFruitTableThatFailsToLoadIsShownOnTheLoadingScreenInsteadOfABrokenBoard()
    {
        var packaged = Path.Combine(_folder, "packaged");
        foreach (var folder in new[] { "BlueprintData", "GameConfigs" })
        {
            Directory.CreateDirectory(Path.Combine(packaged, folder));
            foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, folder)))
                File.Copy(file, Path.Combine(packaged, folder, Path.GetFileName(file)));
        }
        var fruits = Path.Combine(packaged, "BlueprintData", "MergeItemList.csv");
        var lines = File.ReadAllLines(fruits);
        lines[2] = "not,a,fruit,row";
        File.WriteAllLines(fruits, lines);
        using var game = new BootedGame(Path.Combine(_folder, "data"), packaged: new Engine.Assets.PackagedResources(packaged));
        LoadingScenePresenter? presenter = null;
        game.StepUntil(() =>
        {
            presenter ??= game.Host.Scenes.FindObjectOfType<LoadingSceneScope>() is { IsBuilt: true } scope
                ? (LoadingScenePresenter)scope.Container!.Resolve(typeof(LoadingScenePresenter)) : null;
            return presenter?.IsStopped == true;
        }, 20, "The stop on the loading screen");
        game.StepSeconds(1);

        Assert.Null(game.MainScene);
        var view = game.Host.Scenes.FindObjectOfType<LoadingSceneView>()!;
        Assert.True(view.ProblemText.GameObject.ActiveSelf);
        Assert.Equal(LoadingScenePresenter.MergeTableMissingMessage, view.ProblemText.Text);
        Assert.Contains(game.Log.Messages(LogSeverity.Error), m => m.Contains("MergeItemList") && m.Contains(":3:"));
    }

    [Fact]
    public void ACorruptRecordIsLoggedAndReplacedAndTheBootStillReachesARun()
    {
        var store = Engine.Storage.KeyValueStore.InFolder(_folder);
        store.SetString("LD-GamePlayStateData", "{ \"States\": [ broken");
        store.SetString("LD-PaviskGameSessionData", "{\"OpenTime\":3}");
        store.Save();

        using var game = new BootedGame(_folder).UntilMainScene();

        // The session record was read (a fourth session opens home); the broken run record starts fresh.
        Assert.IsType<GameHomeState>(game.Machine.CurrentState);
        Assert.Equal(4, game.Resolve<PaviskGameSessionDataController>().OpenTime);
        Assert.False(game.Resolve<GamePlayStateDataController>().CurrentGameModeState?.IsSaved ?? false);
        Assert.Contains(game.Log.Messages(LogSeverity.Error), m => m.Contains("GamePlayStateData"));
    }

    [Theory]
    [InlineData(Fruitfall.Ads.Settings.BannerLoadStrategy.Instantiate, true, true)]
    [InlineData(Fruitfall.Ads.Settings.BannerLoadStrategy.AfterLoading, false, true)]
    [InlineData(Fruitfall.Ads.Settings.BannerLoadStrategy.Manually, false, false)]
    public void TheFirstBannerFollowsItsStrategy(Fruitfall.Ads.Settings.BannerLoadStrategy strategy, bool duringLoading, bool afterLoading)
    {
        var network = new Ads.FakeAdNetwork();
        using var game = new BootedGame(_folder, builder => Ads.AdsTestScope.Configure(builder, [network]));
        game.Resolve<Fruitfall.Ads.Settings.ThirdPartiesConfig>().AdSettings.BannerLoadStrategy = strategy;
        game.StepUntil(() => game.Host.Scenes.FindObjectOfType<LoadingSceneView>() != null, 5, "The loading screen");
        // The first session has no app-open ad to wait for: the loading may be over within a second.
        var shownWhileLoading = false;
        game.StepUntil(() =>
        {
            if (game.MainScene != null) return true;
            shownWhileLoading |= network.BannerShowCount > 0;
            return false;
        }, 30, "The main scene");

        game.UntilMainScene();
        game.StepSeconds(1);

        Assert.Equal(duringLoading, shownWhileLoading);
        Assert.Equal(afterLoading, network.BannerShowCount > 0);
    }

    private static void AssertStartedInOrder(BootedGame game)
    {
        var lines = game.Log.Sink.Lines.Select(l => l.Message).ToList();

        int First(string text)
        {
            var index = lines.FindIndex(l => l.Contains(text, StringComparison.Ordinal));
            Assert.True(index >= 0, "No log line holds \"" + text + "\".");
            return index;
        }

        var run = First("Enter InitGameState State!!!");
        Assert.True(First("open screen view LoadingScreenView") < run);
        Assert.True(First("[BlueprintReader] All blueprint are loaded") < run);
        Assert.True(First("Loaded LD-GamePlayStateData") < run);
        Assert.True(First("Remote data loaded and ready") < run);
        Assert.True(First("Game Loading Time: ") < First("Loading Main Scene Time: "));
    }
}
