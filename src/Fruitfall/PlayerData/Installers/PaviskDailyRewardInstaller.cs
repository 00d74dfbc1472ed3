using Fruitfall.Engine.Assets;
using Fruitfall.Engine.DI;
using Fruitfall.TemplateScreens;

namespace Fruitfall.PlayerData.Installers;

/// <summary>The daily reward's view helpers: they come with the daily reward popup.</summary>
public static class PaviskDailyRewardInstaller
{
    public static void RegisterDailyReward(ContainerBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        // The popup's stand-in view: the real popup brings its own templates and view helpers.
        builder.RegisterBuildCallback(static resolver =>
        {
            if (resolver.TryResolve(typeof(AssetCatalog), out var found) && found is AssetCatalog catalog) TemplatePopupStandInView.RegisterAll(catalog);
        });
    }
}
