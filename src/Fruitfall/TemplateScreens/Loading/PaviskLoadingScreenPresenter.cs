using System.Diagnostics;
using Fruitfall.Ads;
using Fruitfall.Ads.Settings;
using Fruitfall.Ads.Signals;
using Fruitfall.Analytics;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.Tasks;
using Fruitfall.Framework.Assets;
using Fruitfall.Framework.Audio;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Pool;
using Fruitfall.Framework.Signals;
using Fruitfall.PlayerData.Records;
using Fruitfall.Tables.Loading;
using Fruitfall.UI.Screens;

namespace Fruitfall.TemplateScreens.Loading;

/// <summary>
/// The first screen of the loading scene. It runs the boot: the first banner, the audio pool, the wait for the first
/// app-open ad, the tables and the player's records side by side, the game's hooks, then the main scene, while its
/// bar shows how far the tracked steps have come.
/// </summary>
/// <remarks>
/// No step can keep the game on this screen: a failing step is logged and the boot goes on, and the app-open wait
/// ends after <see cref="AppOpenWaitLimitSeconds"/> whatever the ad does.
/// </remarks>
[ScreenInfo(nameof(PaviskLoadingScreenView))]
public class PaviskLoadingScreenPresenter<TView> : PaviskBaseScreenPresenter<TView> where TView : PaviskLoadingScreenView
{
    public const string MainSceneName = "1.MainScene";

    /// <summary>Real seconds after which the boot stops waiting for an app-open ad that is showing.</summary>
    public const double AppOpenWaitLimitSeconds = 15;

    private const float ReadyProgress = 0.899f;

    private readonly PaviskAdServiceWrapper _adService;
    private readonly BlueprintReaderManager _blueprintReaderManager;
    private readonly UserDataManager _userDataManager;
    private readonly IGameAssets _gameAssets;
    private readonly ObjectPoolManager _objectPoolManager;
    private readonly IAnalyticServices _analyticServices;
    private readonly GameHost _host;
    private readonly Action _onAoaClosed;
    private float _loadingProgress;
    private bool _isBooted;
    private bool _isAoaSubscribed;

    public PaviskLoadingScreenPresenter(SignalBus signalBus, ILogService logger, PaviskAdServiceWrapper adService, BlueprintReaderManager blueprintReaderManager,
        UserDataManager userDataManager, IGameAssets gameAssets, ObjectPoolManager objectPoolManager, IAnalyticServices analyticServices, GameHost host)
        : base(signalBus, logger)
    {
        _adService = adService ?? throw new ArgumentNullException(nameof(adService));
        _blueprintReaderManager = blueprintReaderManager ?? throw new ArgumentNullException(nameof(blueprintReaderManager));
        _userDataManager = userDataManager ?? throw new ArgumentNullException(nameof(userDataManager));
        _gameAssets = gameAssets ?? throw new ArgumentNullException(nameof(gameAssets));
        _objectPoolManager = objectPoolManager ?? throw new ArgumentNullException(nameof(objectPoolManager));
        _analyticServices = analyticServices ?? throw new ArgumentNullException(nameof(analyticServices));
        _host = host ?? throw new ArgumentNullException(nameof(host));
        _onAoaClosed = OnAOAClosedHandler;
    }

    /// <summary>True once an app-open ad closed or failed to show while this screen was bound.</summary>
    public bool IsClosedFirstOpen { get; private set; }

    /// <summary>Tracked steps so far, the reserve step included.</summary>
    public int LoadingSteps { get; private set; }

    /// <summary>The boot's whole chain, from the parallel steps to the main scene; null before it starts.</summary>
    public Task? BootTask { get; private set; }

    /// <summary>The scene object the audio-source pool lives under; it survives scene changes.</summary>
    public GameObject? ObjectPoolContainer { get; private set; }

    /// <summary>The sum of the tracked steps' completed fractions; every change moves the bar.</summary>
    protected float LoadingProgress
    {
        get => _loadingProgress;
        set
        {
            _loadingProgress = value;
            if (View != null && LoadingSteps > 0) View.SetProgress(_loadingProgress / LoadingSteps);
        }
    }

    protected virtual string NextSceneName => MainSceneName;

    protected PaviskAdServiceWrapper AdService => _adService;

    protected BlueprintReaderManager BlueprintReaderManager => _blueprintReaderManager;

    protected GameHost GameHost => _host;

    public override Task BindData()
    {
        if (!_isBooted)
        {
            _isBooted = true;
            RunBoot();
        }
        return Task.CompletedTask;
    }

    public override void Dispose()
    {
        base.Dispose();
        if (!_isAoaSubscribed) return;
        _isAoaSubscribed = false;
        SignalBus.TryUnsubscribe<AppOpenFullScreenContentClosedSignal>(_onAoaClosed);
        SignalBus.TryUnsubscribe<AppOpenFullScreenContentFailedSignal>(_onAoaClosed);
    }

    protected virtual string GetLoadingText() => "Loading {0}%";

    protected virtual void ShowFirstBannerAd(BannerLoadStrategy strategy)
    {
        if (_adService.BannerLoadStrategy == strategy) _adService.ShowBannerAd(320, 50);
    }

    protected virtual void OnAfterLoading()
    {
    }

    protected virtual SceneLoadOperation? LoadSceneAsync() => _gameAssets.LoadSceneAsync(NextSceneName, LoadSceneMode.Single, activeOnLoad: false);

    protected virtual Task OnBlueprintLoaded() => Task.CompletedTask;

    protected virtual Task OnUserDataLoaded() => Task.CompletedTask;

    protected virtual Task OnBlueprintAndUserDataLoaded() => Task.CompletedTask;

    protected virtual Task OnLoadingCompleted() => Task.CompletedTask;

    protected virtual Task Preload() => Task.CompletedTask;

    protected override void OnViewReady()
    {
        base.OnViewReady();
        View.loadingText = GetLoadingText();
        OpenViewAsync().Forget();
    }

    /// <summary>Loads the next scene behind the full bar, activates it and announces the change of scene.</summary>
    protected virtual async Task LoadNextScene()
    {
        SceneDirector.SetSceneName(_host, NextSceneName);
        var stopwatch = Stopwatch.StartNew();
        // The loading scene's scope ends with its scene: what follows the activation speaks through the project's.
        var projectBus = ProjectScope.For(_host)?.Container.Resolve(typeof(SignalBus)) as SignalBus ?? SignalBus;
        var leftScene = View.GameObject.Scene?.Name ?? "";
        SignalBus.Fire<StartLoadingNewSceneSignal>();
        var operation = LoadSceneAsync() ?? throw new InvalidOperationException("The scene " + NextSceneName + " cannot be loaded.");
        var load = TrackSceneLoad(operation);
        // A held load stops at 0.9 (give or take a float's rounding) until it may activate.
        await _host.Tasks.WaitUntil(() => operation.Progress >= ReadyProgress || operation.IsDone);
        await View.CompleteLoading();
        operation.AllowSceneActivation = true;
        await load;
        projectBus.Fire<FinishLoadingNewSceneSignal>();
        stopwatch.Stop();
        Logger.Log("Loading Main Scene Time: " + stopwatch.ElapsedMilliseconds + "ms");
        _analyticServices.Track(new CustomEvent("LoadingMainSceneTime", "timeMilis", stopwatch.ElapsedMilliseconds));
        // Nothing is shared across scenes but the pools: the loading scene's assets go with it.
        if (_gameAssets is GameAssets assets)
            foreach (var key in assets.KeysFiledUnder(leftScene).ToArray()) _gameAssets.ReleaseAsset(key);
        ShowFirstBannerAd(BannerLoadStrategy.AfterLoading);
        OnAfterLoading();
    }

    /// <summary>Adds a step that counts once the task has completed, failed or not.</summary>
    protected async Task TrackTask(Task task)
    {
        LoadingSteps++;
        try
        {
            await task;
        }
        finally
        {
            LoadingProgress += 1f;
        }
    }

    /// <summary>Adds a step that follows a progress signal until its percent reaches 1.</summary>
    protected void TrackProgressSignal<TSignal>() where TSignal : IProgressPercent
    {
        LoadingSteps++;
        var last = 0f;
        Action<TSignal>? handler = null;
        handler = signal =>
        {
            var percent = signal.Percent;
            // Some progress signals come from the table readers' worker threads; the bar belongs to the main thread.
            _host.Tasks.Context.Post(_ =>
            {
                if (handler == null) return;
                LoadingProgress += percent - last;
                last = percent;
                if (percent < 1f) return;
                SignalBus.TryUnsubscribe(handler);
                handler = null;
            }, null);
        };
        SignalBus.Subscribe(handler);
    }

    private async Task TrackSceneLoad(SceneLoadOperation operation)
    {
        LoadingSteps++;
        var last = 0f;
        while (!operation.IsDone)
        {
            if (operation.Progress != last)
            {
                LoadingProgress += operation.Progress - last;
                last = operation.Progress;
            }
            await _host.Tasks.NextFrame();
        }
        LoadingProgress += 1f - last;
        await operation.Task;
    }

    private void RunBoot()
    {
        ShowFirstBannerAd(BannerLoadStrategy.Instantiate);
        _isAoaSubscribed = true;
        SignalBus.Subscribe<AppOpenFullScreenContentClosedSignal>(_onAoaClosed);
        SignalBus.Subscribe<AppOpenFullScreenContentFailedSignal>(_onAoaClosed);
        ObjectPoolContainer = new GameObject("objectPoolContainer");
        _host.Scenes.DontDestroyOnLoad(ObjectPoolContainer);
        // The reserve step: no task completes it, so the bar stays short of full until the main scene is loaded.
        LoadingSteps = 1;
        LoadingProgress = 0f;
        var stopwatch = Stopwatch.StartNew();

        var pool = TrackTask(CreateObjectPool(AudioService.SoundSourceKey, 3));
        var preload = Guard("preload", Preload());
        var appOpen = TrackTask(WaitForAoa());
        var data = LoadBlueprintAndUserData();
        BootTask = FinishBoot(pool, preload, appOpen, data);

        stopwatch.Stop();
        Logger.Log("Game Loading Time: " + stopwatch.ElapsedMilliseconds + "ms");
        _analyticServices.Track(new CustomEvent("GameLoadingTime", "timeMilis", stopwatch.ElapsedMilliseconds));
    }

    private async Task FinishBoot(Task pool, Task preload, Task appOpen, Task data)
    {
        try
        {
            await Task.WhenAll(pool, preload, appOpen, data);
        }
        catch (Exception e)
        {
            Logger.Error("A boot step failed; loading goes on with what loaded: " + e.Message);
            Logger.Exception(e);
        }
        await Guard("the loading-completed step", OnLoadingCompleted());
        try
        {
            await LoadNextScene();
        }
        catch (Exception e)
        {
            // Nothing is left to fall back on: the main scene itself failed to open.
            Logger.Error("The main scene could not be opened: " + e.Message);
            Logger.Exception(e);
            throw;
        }
    }

    private async Task LoadBlueprintAndUserData()
    {
        var tables = Guard("the tables", LoadBlueprint());
        var userData = Guard("the player's records", LoadUserData());
        await Task.WhenAll(tables, userData);
        await Guard("the loaded-data step", OnBlueprintAndUserDataLoaded());
    }

    private async Task LoadBlueprint()
    {
        TrackProgressSignal<LoadBlueprintDataProgressSignal>();
        TrackProgressSignal<ReadBlueprintProgressSignal>();
        await _blueprintReaderManager.LoadBlueprint();
        await OnBlueprintLoaded();
    }

    private async Task LoadUserData()
    {
        await TrackTask(_userDataManager.LoadUserData());
        await OnUserDataLoaded();
    }

    private async Task CreateObjectPool(string key, int count) => await _objectPoolManager.CreatePool(key, count, ObjectPoolContainer!.Transform);

    private async Task WaitForAoa()
    {
        var start = _host.Time.RealtimeSinceStartup;
        await _host.Tasks.WaitUntil(() =>
        {
            var elapsed = _host.Time.RealtimeSinceStartup - start;
            if (_adService.IsOpenedAOAFirstOpen) return IsClosedFirstOpen || elapsed > AppOpenWaitLimitSeconds;
            // No wait for an ad that cannot come: the first session, app-open ads off, or a network that failed.
            return elapsed > _adService.LoadingTimeToShowAOA || !_adService.CanShowFirstOpenAOA;
        });
    }

    private void OnAOAClosedHandler() => IsClosedFirstOpen = true;

    private async Task Guard(string step, Task task)
    {
        try
        {
            await task;
        }
        catch (Exception e)
        {
            Logger.Error("The boot step " + step + " failed; loading goes on: " + e.Message);
            Logger.Exception(e);
        }
    }
}

/// <summary>The template's loading screen over its own view.</summary>
[ScreenInfo(nameof(PaviskLoadingScreenView))]
public class PaviskLoadingScreenPresenter : PaviskLoadingScreenPresenter<PaviskLoadingScreenView>
{
    public PaviskLoadingScreenPresenter(SignalBus signalBus, ILogService logger, PaviskAdServiceWrapper adService, BlueprintReaderManager blueprintReaderManager,
        UserDataManager userDataManager, IGameAssets gameAssets, ObjectPoolManager objectPoolManager, IAnalyticServices analyticServices, GameHost host)
        : base(signalBus, logger, adService, blueprintReaderManager, userDataManager, gameAssets, objectPoolManager, analyticServices, host)
    {
    }
}
