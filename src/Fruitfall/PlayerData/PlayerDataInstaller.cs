using Fruitfall.Engine.DI;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Signals;

namespace Fruitfall.PlayerData;

/// <summary>
/// Registers the player-data services that the screen flow's widgets use (balances, settings, vibration, the feature
/// settings, the flying icons) and declares the template's currency and remove-ads signals.
/// </summary>
public static class PlayerDataInstaller
{
    public static void RegisterPlayerData(ContainerBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        builder.RegisterResource<GameFeaturesSetting>(GameFeaturesSetting.ResourcePath, Lifetime.Singleton).AsSelf();
        builder.Register<PaviskSettingData>(Lifetime.Singleton).AsSelf();
        builder.Register<PaviskSettingDataController>(Lifetime.Singleton).AsSelf();
        builder.Register<VibrationService>(Lifetime.Singleton).AsInterfacesAndSelf();
        builder.Register<PaviskFlyingAnimationController>(Lifetime.Singleton).AsSelf();
        builder.Register<PaviskInventoryDataController>(Lifetime.Singleton).AsSelf();
        SignalBusInstaller.DeclareSignal<OnUpdateCurrencySignal>(builder);
        SignalBusInstaller.DeclareSignal<OnNotEnoughCurrencySignal>(builder);
        SignalBusInstaller.DeclareSignal<OnFinishCurrencyAnimationSignal>(builder);
        SignalBusInstaller.DeclareSignal<OnRemoveAdsSucceedSignal>(builder);
    }
}
