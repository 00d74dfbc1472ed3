using Fruitfall.Engine.Assets;
using Fruitfall.Engine.Audio;
using Fruitfall.Engine.DI;
using Fruitfall.Engine.Hosting;
using Fruitfall.Framework.Audio;
using Fruitfall.Framework.Extension;
using Fruitfall.TemplateScreens;
using Fruitfall.TemplateScreens.DailyReward;

namespace Fruitfall.PlayerData.Installers;

/// <summary>
/// The daily reward popup's helpers: the item and pack view helpers and the claim animation helper, each the game's
/// own subclass when it has one. With them come the view templates of the template's popups and the claim sound.
/// </summary>
public static class PaviskDailyRewardInstaller
{
    public static void RegisterDailyReward(ContainerBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        RegisterReplaceable<PaviskDailyRewardItemViewHelper>(builder);
        RegisterReplaceable<PaviskDailyRewardPackViewHelper>(builder);
        RegisterReplaceable<DailyRewardAnimationHelper>(builder);
        builder.RegisterBuildCallback(static resolver =>
        {
            if (!resolver.TryResolve(typeof(AssetCatalog), out var found) || found is not AssetCatalog catalog) return;
            TemplateScreenViews.Register(catalog);
            if (!resolver.TryResolve(typeof(GameHost), out var host) || host is not GameHost gameHost) return;
            var library = AudioSystem.For(gameHost).Library;
            if (!catalog.Contains(PaviskDailyRewardPopupView.DefaultClaimSoundKey))
                AudioAssets.RegisterSound(catalog, library, PaviskDailyRewardPopupView.DefaultClaimSoundKey, StockSounds.Jingle);
            // The template's win and lose sounds (the demonstration and end-of-level screens play them).
            if (!catalog.Contains("victory")) AudioAssets.RegisterSound(catalog, library, "victory", new SoundRecipe("victory", StockSounds.Success.Layers));
            if (!catalog.Contains("lose")) AudioAssets.RegisterSound(catalog, library, "lose", new SoundRecipe("lose", StockSounds.Fail.Layers));
        });
    }

    // The first of the game's subclasses by full name takes the helper's place; without one, the helper itself.
    private static void RegisterReplaceable<THelper>(ContainerBuilder builder)
    {
        var helper = typeof(THelper);
        foreach (var type in helper.GetDerivedTypes())
        {
            if (type == helper) continue;
            helper = type;
            break;
        }
        builder.Register(helper, Lifetime.Singleton).As(typeof(THelper));
    }
}
