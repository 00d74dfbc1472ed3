using Fruitfall.Engine.Assets;
using Fruitfall.Engine.DI;
using Fruitfall.Framework.App;
using Fruitfall.Framework.Assets;
using Fruitfall.TemplateScreens.Developer;

namespace Fruitfall.PlayerData.Installers;

/// <summary>
/// The developer tools: the developer panel, made at start where the developer switch is on (a debug build, or the
/// <c>--developer</c> command-line switch) and nowhere else, so a player's build has no way to grant currency. The
/// three-click interface switch and the level field stay unregistered: the panel does both.
/// </summary>
public static class VantrelCheatInstaller
{
    public static void RegisterCheatView(ContainerBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        builder.RegisterBuildCallback(static resolver =>
        {
            if (!resolver.TryResolve(typeof(DeveloperSwitch), out var found) || found is not DeveloperSwitch { IsOn: true }) return;
            if (resolver.TryResolve(typeof(AssetCatalog), out var assets) && assets is AssetCatalog catalog && !catalog.Contains(VantrelCheatView.Address))
                catalog.RegisterTemplate(VantrelCheatView.Address, VantrelCheatViewTemplate.Build);
            new VantrelCheatGenerate((IGameAssets)resolver.Resolve(typeof(IGameAssets))).Initialize();
        });
    }
}
