using Fruitfall.Engine.DI;

namespace Fruitfall.Meta.Collection;

/// <summary>Registers the collection in the main scene's scope.</summary>
public static class CollectionInstaller
{
    /// <summary>The collection data helper, a singleton of the scope under its own type.</summary>
    public static void RegisterCollectionDataHelper(ContainerBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        if (!builder.Exists(typeof(CollectionDataHelper))) builder.Register<CollectionDataHelper>(Lifetime.Singleton).AsSelf();
    }
}
