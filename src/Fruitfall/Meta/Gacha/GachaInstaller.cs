using Fruitfall.Engine.Assets;
using Fruitfall.Engine.DI;
using Fruitfall.Engine.Hosting;
using Fruitfall.Gameplay.FreePacks;
using Fruitfall.UI.TemplateWidgets;

namespace Fruitfall.Meta.Gacha;

/// <summary>Registers the gacha in the main scene's scope.</summary>
public static class GachaInstaller
{
    /// <summary>The gacha service, its tutorial rules, and the view templates and art of its two screens.</summary>
    public static void RegisterGacha(ContainerBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        RegisterGachaService(builder);
        if (!builder.Exists(typeof(GachaTutorial))) builder.Register<GachaTutorial>(Lifetime.Singleton).AsSelf();
        builder.RegisterBuildCallback(static resolver =>
        {
            if (!resolver.TryResolve(typeof(AssetCatalog), out var found) || found is not AssetCatalog catalog) return;
            RegisterTemplates(catalog);
            if (resolver.TryResolve(typeof(GameHost), out var host) && host is GameHost gameHost)
                GachaArt.Register(catalog, Engine.Audio.AudioSystem.For(gameHost).Library);
        });
    }

    /// <summary>The gacha service, a singleton of the scope under its own type; a second call adds nothing.</summary>
    public static void RegisterGachaService(ContainerBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        if (!builder.Exists(typeof(GachaService))) builder.Register<GachaService>(Lifetime.Singleton).AsSelf();
    }

    /// <summary>
    /// The gacha screen's two badges, standing for it until its view registers its own: each lit while some pack of
    /// the table with its id has its free pull waiting.
    /// </summary>
    public static void RegisterScreenBadges(PaviskBadgeNotifySystem badges, IFreePackService freePackService, GachaBlueprint gachaBlueprint)
    {
        ArgumentNullException.ThrowIfNull(badges);
        ArgumentNullException.ThrowIfNull(freePackService);
        ArgumentNullException.ThrowIfNull(gachaBlueprint);
        badges.RegisterBadge(typeof(GachaScreenPresenter), () => IsFreePullWaiting(GachaScreenBadgeVariable.BoosterPackId), GachaScreenBadgeVariable.BadgeBoosterId);
        badges.RegisterBadge(typeof(GachaScreenPresenter), () => IsFreePullWaiting(GachaScreenBadgeVariable.CharacterPackId), GachaScreenBadgeVariable.BadgeCharacterId);

        bool IsFreePullWaiting(string packId) => gachaBlueprint.ContainsKey(packId) && freePackService.GetPackStatus(packId) == ItemStatus.Normal;
    }

    public static void RegisterTemplates(AssetCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        if (!catalog.Contains(GachaScreenView.Address)) catalog.RegisterTemplate(GachaScreenView.Address, GachaScreenView.Build);
        if (!catalog.Contains(GachaRewardScreenView.Address)) catalog.RegisterTemplate(GachaRewardScreenView.Address, GachaRewardScreenView.Build);
    }
}
