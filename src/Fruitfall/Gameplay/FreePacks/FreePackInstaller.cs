using Fruitfall.Engine.DI;
using Fruitfall.Framework.DI;

namespace Fruitfall.Gameplay.FreePacks;

/// <summary>Registers the free packs in the main scene's scope.</summary>
public static class FreePackInstaller
{
    /// <summary>The free-pack service, by its interfaces and its own type; its records come with the other player records.</summary>
    public static void RegisterFreePackService(ContainerBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        builder.Register<FreePackService>(Lifetime.Singleton).AsInterfacesAndSelf();
    }
}
