using Fruitfall.Engine.DI;
using Fruitfall.Framework.Signals;
using Fruitfall.Gameplay.Board;
using Fruitfall.UI.Screens;

namespace Fruitfall.Ads.GameGate;

/// <summary>Registers the game's interstitial gate and the interstitial on every showing of the home screen.</summary>
public static class GameGateInstaller
{
    /// <summary>The gate of the main scene's scope, which the run tells of every drop.</summary>
    public static void RegisterAdService(ContainerBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        builder.Register<AdService>(Lifetime.Singleton).As(typeof(IInterstitialGate)).AsSelf();
    }

    /// <summary>The project scope's home-screen interstitial, for the home screen <typeparamref name="THome"/> and its subclasses.</summary>
    public static void RegisterShowInterWhenBackToHome<THome>(ContainerBuilder builder) where THome : IScreenPresenter
    {
        ArgumentNullException.ThrowIfNull(builder);
        builder.Register(resolver => new ShowInterWhenBackToHomeHandler(
                (PaviskAdServiceWrapper)resolver.Resolve(typeof(PaviskAdServiceWrapper)), (SignalBus)resolver.Resolve(typeof(SignalBus)), typeof(THome)),
            Lifetime.Singleton).AsImplementedInterfaces();
    }
}
