using Fruitfall.Ads;
using Fruitfall.Analytics;
using Fruitfall.Engine.Hosting;
using Fruitfall.Framework.Assets;
using Fruitfall.Framework.Audio;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Pool;
using Fruitfall.Framework.Signals;
using Fruitfall.Gameplay.Keys;
using Fruitfall.Gameplay.Settings;
using Fruitfall.PlayerData.Records;
using Fruitfall.Tables.Game;
using Fruitfall.Tables.Loading;
using Fruitfall.TemplateScreens.Loading;
using Fruitfall.UI.Screens;

namespace Fruitfall.Screens.Loading;

/// <summary>
/// The game's loading screen: the loading sound, then the template's boot, and before the main scene the game's
/// remote settings (whose wait for a fetch is bounded). Without the merge-item table no run can be played: the
/// screen then says so and stays, instead of opening a broken board.
/// </summary>
[ScreenInfo(LoadingSceneView.Address)]
public sealed class LoadingScenePresenter : PaviskLoadingScreenPresenter<LoadingSceneView>
{
    public const string MergeTableMissingMessage = "The fruit table could not be loaded, so no game can be played.\nPlease reinstall the game.";

    private readonly IAudioService _audioService;
    private readonly RemoteConfigHelper _remoteConfigHelper;

    public LoadingScenePresenter(SignalBus signalBus, ILogService logger, PaviskAdServiceWrapper adService, BlueprintReaderManager blueprintReaderManager,
        UserDataManager userDataManager, IGameAssets gameAssets, ObjectPoolManager objectPoolManager, IAnalyticServices analyticServices, GameHost host,
        IAudioService audioService, RemoteConfigHelper remoteConfigHelper)
        : base(signalBus, logger, adService, blueprintReaderManager, userDataManager, gameAssets, objectPoolManager, analyticServices, host)
    {
        _audioService = audioService ?? throw new ArgumentNullException(nameof(audioService));
        _remoteConfigHelper = remoteConfigHelper ?? throw new ArgumentNullException(nameof(remoteConfigHelper));
    }

    /// <summary>True when the boot stopped before the main scene because the game cannot be played.</summary>
    public bool IsStopped { get; private set; }

    public override Task BindData()
    {
        _audioService.PlaySound(SoundAddressableKey.SfxLoading);
        return base.BindData();
    }

    protected override Task Preload() => Task.CompletedTask;

    protected override Task OnLoadingCompleted() => _remoteConfigHelper.Initialize();

    protected override Task LoadNextScene()
    {
        if (BlueprintReaderManager.LastLoad is { } load && !load.IsLoaded<MergeItemListBlueprint>())
        {
            IsStopped = true;
            Logger.Error("The merge-item table did not load; the main scene is not opened.");
            View.ShowProblem(MergeTableMissingMessage);
            return Task.CompletedTask;
        }
        return base.LoadNextScene();
    }
}
