/*
 * Checks what the installer puts into the project scope: the signal declarations, the target frame
 * rate and the data controllers. The signal test sends one instance of each type through
 * FireAndHear, and the other test reads the host and the resolved controller list.
 */
using Fruitfall.Analytics;
using Fruitfall.Framework.StateMachine;
using Fruitfall.PlayerData.Installers;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.PlayerData.Records;
using Fruitfall.PlayerData.Signals;

namespace Fruitfall.Tests.PlayerData;

public sealed class PaviskInstallerTests : IDisposable
{
    private readonly PlayerDataScope _scope = new();

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// The count is checked straight after Fire with no frame between, so delivery must be
    /// immediate and happen exactly once. T is inferred from the argument, so each call covers its
    /// own signal type.
    /// </summary>
    private void FireAndHear<T>(T signal)
    {
        var heard = 0;
        _scope.Bus.Subscribe<T>(_ => heard++);
        _scope.Bus.Fire(signal);
        Assert.Equal(1, heard);
    }

    [Fact]
    public void TheTemplatesSignalsAreDeclaredInTheProjectScope()
    {
        FireAndHear(new TutorialCompletionSignal());
        FireAndHear(new FTUEButtonClickSignal("a"));
        FireAndHear(new FTUEDoActionSignal());
        FireAndHear(new FTUETriggerSignal("a"));
        FireAndHear(new OnNotEnoughCurrencySignal("Coin"));
        FireAndHear(new OnUpdateCurrencySignal("Coin", 1, 1));
        FireAndHear(new OnFinishCurrencyAnimationSignal("Coin", 1, 1));
        FireAndHear(new LevelStartedSignal());
        FireAndHear(new LevelEndedSignal());
        FireAndHear(new LevelSkippedSignal());
        FireAndHear(new RemoteConfigFetchedSucceededSignal(_scope.Resolve<IRemoteConfig>()));
        FireAndHear(new OnRemoveAdsSucceedSignal());
        FireAndHear(new PaviskOnUpdateBannerStateSignal(true));
        // The listener ignores the payload, so no real state is needed here.
        FireAndHear(new OnStateEnterSignal(null!));
        FireAndHear(new OnStateExitSignal(null!));
        FireAndHear(new ChangeLevelCreativeSignal(2));
        FireAndHear(new OnRequestPermissionStartSignal());
        FireAndHear(new OnRequestPermissionCompleteSignal());
        FireAndHear(new OnDeepLinkActiveSignal("fruitfall://home"));
    }

    [Fact]
    public void TheProjectScopeRunsAtSixtyFramesAndHoldsOneOfEachController()
    {
        Assert.Equal(PaviskInstaller.TargetFrameRate, _scope.Game.Host.TargetFrameRate);
        // The line above would hold for any constant; this one fixes its value.
        Assert.Equal(60, PaviskInstaller.TargetFrameRate);
        var controllers = _scope.Resolve<IReadOnlyList<IPaviskControllerData>>();
        // Equal counts mean that no controller type is registered twice.
        Assert.Equal(controllers.Count, controllers.Select(c => c.GetType()).Distinct().Count());
        Assert.Contains(controllers, c => c is PaviskInventoryDataController);
        // The list and a direct resolve must give the same instance, or two controllers would work
        // on the inventory separately.
        Assert.Same(_scope.Inventory, controllers.OfType<PaviskInventoryDataController>().Single());
    }
}
