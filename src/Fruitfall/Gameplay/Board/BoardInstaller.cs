using Fruitfall.Engine.DI;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Extension;
using Fruitfall.Gameplay.Abilities;
using Fruitfall.Gameplay.Characters;
using Fruitfall.Gameplay.Items;
using Fruitfall.Gameplay.Run;

namespace Fruitfall.Gameplay.Board;

/// <summary>
/// Registers the board and the run in the main scene's scope, in the order the scene ticks and initialises them:
/// the drop cooldown, the element signals, the play field, the combo, the character, the effects, the touch input,
/// the run controller with the rules it answers for, the level bar, the item registry and the character's abilities.
/// </summary>
public static class BoardInstaller
{
    /// <summary>
    /// The registrations of the run. The interstitial gate and the run's popups get stand-ins unless the game's
    /// advertising and screens registered theirs before.
    /// </summary>
    public static void RegisterBoard(ContainerBuilder builder, GamePlayView gamePlayView)
    {
        ArgumentNullException.ThrowIfNull(builder);
        ArgumentNullException.ThrowIfNull(gamePlayView);
        if (!builder.Exists(typeof(IInterstitialGate))) builder.Register<NoInterstitialGate>(Lifetime.Singleton).AsInterfacesAndSelf();
        if (!builder.Exists(typeof(IRunPopups))) builder.Register<NoRunPopups>(Lifetime.Singleton).AsInterfacesAndSelf();
        builder.Register<RestrictDropHelper>(Lifetime.Singleton).AsInterfacesAndSelf();
        ElementManagersInstaller.RegisterElementManagers(builder);
        builder.RegisterInstance(gamePlayView);
        builder.Register<ComboManager>(Lifetime.Singleton).AsSelf();
        builder.Register<CharacterAnimationHelper>(Lifetime.Singleton).AsSelf();
        builder.Register<ChangeBackgroundHelper>(Lifetime.Singleton).AsSelf();
        builder.Register<FloatingTextManager>(Lifetime.Singleton).AsSelf();
        builder.Register<PlayerInputHandler>(Lifetime.Singleton).AsSelf();
        builder.Register<DropRules>(Lifetime.Singleton).AsSelf();
        builder.Register<RunLooks>(Lifetime.Singleton).AsSelf();
        builder.Register<BoardSaver>(Lifetime.Singleton).AsSelf();
        builder.Register<BoardSounds>(Lifetime.Singleton).AsSelf();
        builder.Register<ScoreEffects>(Lifetime.Singleton).AsSelf();
        builder.Register<ScoreRule>(Lifetime.Singleton).AsSelf();
        builder.Register<ItemScoring>(Lifetime.Singleton).AsSelf();
        builder.Register<MergedItemSpawner>(Lifetime.Singleton).AsSelf();
        builder.Register<MergeRules>(Lifetime.Singleton).AsSelf();
        builder.Register<LoseCheck>(Lifetime.Singleton).AsSelf();
        builder.Register<GamePlayManager>(Lifetime.Singleton).AsInterfacesAndSelf();
        builder.Register<LevelBarModel>(Lifetime.Singleton).AsInterfacesAndSelf();
        builder.Register<ItemSkin>(Lifetime.Singleton).AsSelf();
        builder.Register<ItemManager>(Lifetime.Singleton).AsSelf();
        builder.Register<VFXManager>(Lifetime.Singleton).AsSelf();
        builder.Register(resolver =>
        {
            var factories = new List<IAbilityFactory>();
            foreach (var type in typeof(IAbilityFactory).GetDerivedTypes())
                factories.Add((IAbilityFactory)resolver.Instantiate(type, []));
            return (CharacterAbilityManager)resolver.Instantiate(typeof(CharacterAbilityManager), [new Parameter(factories)]);
        }, Lifetime.Singleton).AsInterfacesAndSelf();
    }
}
