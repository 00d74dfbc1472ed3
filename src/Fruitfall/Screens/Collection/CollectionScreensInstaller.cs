using Fruitfall.Engine.Assets;
using Fruitfall.Engine.DI;
using Fruitfall.Screens.Collection.Common;
using Fruitfall.Screens.Collection.Unlock;

namespace Fruitfall.Screens.Collection;

/// <summary>Registers the collection's screens in the main scene's scope.</summary>
public static class CollectionScreensInstaller
{
    /// <summary>The one-at-a-time gate of unlocks, upgrades and purchases, the categories' dots, the view templates and the drawn pictures.</summary>
    public static void RegisterCollectionScreens(ContainerBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        if (!builder.Exists(typeof(CollectionActionGate))) builder.Register<CollectionActionGate>(Lifetime.Singleton).AsSelf();
        if (!builder.Exists(typeof(Categories.CollectionBadges))) builder.Register<Categories.CollectionBadges>(Lifetime.Singleton).AsSelf();
        builder.RegisterBuildCallback(resolver =>
        {
            if (resolver.TryResolve(typeof(AssetCatalog), out var found) && found is AssetCatalog catalog) RegisterTemplates(catalog);
        });
    }

    /// <summary>Files the collection's view templates under their view addresses and the pictures they show.</summary>
    public static void RegisterTemplates(AssetCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        CollectionArt.Register(catalog);
        if (!catalog.Contains(CollectionScreenView.Address)) catalog.RegisterTemplate(CollectionScreenView.Address, CollectionScreenView.Build);
        if (!catalog.Contains(UnlockItemPopupView.Address)) catalog.RegisterTemplate(UnlockItemPopupView.Address, UnlockItemPopupView.Build);
    }
}
