/*
 * Hooks into the container's build so that the quest popups can be opened by address and the quest
 * sounds exist by key. The callback needs the asset catalog for everything, and the game host only
 * for the sounds. Templates are registered as build delegates under each view's Address.
 */
using Fruitfall.Engine.Assets;
using Fruitfall.Engine.Audio;
using Fruitfall.Engine.DI;
using Fruitfall.Engine.Hosting;
using Fruitfall.Framework.Audio;

namespace Fruitfall.Meta.Quests.Views;

/// <summary>Registers the quest popups' view templates and the quest sounds in the main scene's scope.</summary>
public static class QuestViewsInstaller
{
    public const string ClaimSound = "sfx_quest_claim";
    public const string NotifySound = "sfx_quest_notify";

    public static void RegisterQuestViews(ContainerBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        builder.RegisterBuildCallback(static resolver =>
        {
            // Without a catalog neither templates nor sounds are registered; without a host, only
            // the sounds are skipped.
            if (!resolver.TryResolve(typeof(AssetCatalog), out var found) || found is not AssetCatalog catalog) return;
            RegisterTemplates(catalog);
            if (resolver.TryResolve(typeof(GameHost), out var host) && host is GameHost gameHost)
            {
                var sounds = AudioSystem.For(gameHost).Library;
                // A quest row plays the key named in the features config, so this sound is heard
                // on a claim only when that key equals ClaimSound.
                AudioAssets.RegisterSoundIfMissing(catalog, sounds, ClaimSound, StockSounds.Coin);
                AudioAssets.RegisterSoundIfMissing(catalog, sounds, NotifySound, StockSounds.Jingle);
            }
        });
    }

    public static void RegisterTemplates(AssetCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        // An address already in the catalog keeps its template, so calling this again changes
        // nothing.
        if (!catalog.Contains(QuestPopupView.Address)) catalog.RegisterTemplate(QuestPopupView.Address, QuestPopupView.Build);
        if (!catalog.Contains(PaviskQuestPopupView.Address)) catalog.RegisterTemplate(PaviskQuestPopupView.Address, PaviskQuestPopupView.Build);
    }
}
