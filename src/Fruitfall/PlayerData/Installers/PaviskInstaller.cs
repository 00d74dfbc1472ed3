using Fruitfall.Engine.DI;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Scenes;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Extension;
using Fruitfall.PlayerData.AdsInput;
using Fruitfall.PlayerData.DailyReward;
using Fruitfall.PlayerData.Feedback;
using Fruitfall.TemplateScreens.CollectionNew;
using Fruitfall.UI.TemplateWidgets;

namespace Fruitfall.PlayerData.Installers;

/// <summary>
/// The template's composition root: every template service of the project scope, in a fixed order, and the
/// template's signals. Steps whose services are not in the game yet keep their place as empty registrations, so
/// that filling one never moves another.
/// </summary>
public static class PaviskInstaller
{
    public const int TargetFrameRate = 60;

    private static Action<IObjectResolver>? _setFrameRate;

    /// <summary>Called once by the project scope, right after the framework's registration.</summary>
    /// <param name="builder">The project scope's builder.</param>
    /// <param name="rootTransform">The project scope's own transform; template objects go under it.</param>
    /// <param name="toastTemplate">The object the toast is copied from; none until the toast lands.</param>
    public static void RegisterPavisk(ContainerBuilder builder, Transform? rootTransform, Template? toastTemplate = null)
    {
        ArgumentNullException.ThrowIfNull(builder);
        builder.RegisterBuildCallback(_setFrameRate ??= static resolver =>
        {
            if (resolver.TryResolve(typeof(GameHost), out var host) && host is GameHost gameHost) gameHost.TargetFrameRate = TargetFrameRate;
        });
        RegisterViewHelpers(builder);
        PaviskAdsInstaller.RegisterPaviskAdsService(builder);
        PaviskThirdPartyInstaller.RegisterPaviskThirdPartyServices(builder);
        PaviskLocalDataInstaller.RegisterPaviskLocalData(builder);
        PaviskServicesInstaller.RegisterPaviskServices(builder, rootTransform, toastTemplate);
        PaviskDailyRewardInstaller.RegisterDailyReward(builder);
        NotificationServiceInstaller.RegisterNotificationService(builder);
        StoreRatingServiceInstaller.RegisterStoreRatingService(builder);
        PermissionServiceInstaller.RegisterPermissionService(builder);
        DeepLinkServiceInstaller.RegisterDeepLinkService(builder);
        PaviskSignalInstaller.DeclarePaviskSignals(builder);
        VantrelCheatInstaller.RegisterCheatView(builder);
        RegisterInputLock(builder);
        RegisterDailyRewardTrigger(builder);
        TemplateWidgetsInstaller.RegisterBadgeNotifySystem(builder);
    }

    // The collection cell's binder is the game's own subclass when it has one; the break-ads view helper comes with its screen.
    private static void RegisterViewHelpers(ContainerBuilder builder)
    {
        builder.Register<PaviskAnimationHelper>(Lifetime.Singleton).AsSelf();
        var cellBinder = typeof(PaviskCollectionItemViewHelper);
        foreach (var type in cellBinder.GetDerivedTypes())
        {
            if (type == typeof(PaviskCollectionItemViewHelper)) continue;
            cellBinder = type;
            break;
        }
        builder.Register(cellBinder, Lifetime.Singleton).As(typeof(PaviskCollectionItemViewHelper));
    }

    private static void RegisterInputLock(ContainerBuilder builder) => builder.Register<LockInputService>(Lifetime.Singleton).AsInterfacesAndSelf();

    private static void RegisterDailyRewardTrigger(ContainerBuilder builder) => builder.Register<PaviskDailyRewardService>(Lifetime.Singleton).AsInterfacesAndSelf();
}
