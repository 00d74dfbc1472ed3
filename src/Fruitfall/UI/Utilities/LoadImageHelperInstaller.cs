using Fruitfall.Engine.DI;

namespace Fruitfall.UI.Utilities;

/// <summary>Registers the image helper, a project singleton resolvable by its own type.</summary>
public static class LoadImageHelperInstaller
{
    /// <summary>Called by the framework's start-up registration, after the user-data store.</summary>
    public static void RegisterLoadImageHelper(ContainerBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        builder.Register<LoadImageHelper>(Lifetime.Singleton).AsSelf();
    }
}
