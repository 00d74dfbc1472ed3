/*
 * Registers DeepLinkService as a singleton under the interfaces it implements and declares
 * OnDeepLinkActiveSignal on the same builder; PaviskInstaller calls this while composing the
 * project scope.
 */
using Fruitfall.Engine.DI;
using Fruitfall.Framework.Signals;
using Fruitfall.PlayerData.Device;
using Fruitfall.PlayerData.Signals;

namespace Fruitfall.PlayerData.Installers;

/// <summary>Links that open the game, and their signal.</summary>
public static class DeepLinkServiceInstaller
{
    public static void RegisterDeepLinkService(ContainerBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        builder.Register<DeepLinkService>(Lifetime.Singleton).AsImplementedInterfaces();
        SignalBusInstaller.DeclareSignal<OnDeepLinkActiveSignal>(builder);
    }
}
