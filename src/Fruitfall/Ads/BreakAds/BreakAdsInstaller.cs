using Fruitfall.Engine.Assets;
using Fruitfall.Engine.DI;
using Fruitfall.Framework.Extension;

namespace Fruitfall.Ads.BreakAds;

/// <summary>Registers the break-ads popup's helper and its view template.</summary>
public static class BreakAdsInstaller
{
    /// <summary>
    /// Registers, as <see cref="BreakAdsViewHelper"/>, the first of the game's subclasses of it by full name (the game's
    /// <see cref="AdsBreakHandler"/>), or the helper itself when there is none.
    /// </summary>
    public static void RegisterBreakAdsViewHelper(ContainerBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        var helper = typeof(BreakAdsViewHelper);
        foreach (var type in helper.GetDerivedTypes())
        {
            if (type == helper) continue;
            helper = type;
            break;
        }
        builder.Register(helper, Lifetime.Singleton).As(typeof(BreakAdsViewHelper));
        builder.RegisterBuildCallback(resolver =>
        {
            if (resolver.TryResolve(typeof(AssetCatalog), out var found) && found is AssetCatalog catalog && !catalog.Contains(BreakAdsPopupView.Address))
                catalog.RegisterTemplate(BreakAdsPopupView.Address, BreakAdsPopupView.Build);
        });
    }
}
