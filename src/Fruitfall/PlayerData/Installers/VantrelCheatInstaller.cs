using Fruitfall.Engine.DI;

namespace Fruitfall.PlayerData.Installers;

/// <summary>The developer tools' view: it registers nothing.</summary>
public static class VantrelCheatInstaller
{
    public static void RegisterCheatView(ContainerBuilder builder) => ArgumentNullException.ThrowIfNull(builder);
}
