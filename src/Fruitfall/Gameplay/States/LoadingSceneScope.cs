using Fruitfall.Engine.DI;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Signals;
using Fruitfall.Screens.Loading;
using Fruitfall.UI.Screens;

namespace Fruitfall.Gameplay.States;

/// <summary>The loading scene's scope: it hands the loading screen, whose view stands in the scene, to the screen manager.</summary>
public sealed class LoadingSceneScope : SceneScope
{
    protected override void Configure(ContainerBuilder builder)
    {
        builder.Register<LoadingScenePresenter>(Lifetime.Singleton).AsSelf();
        builder.RegisterBuildCallback(static resolver =>
        {
            var presenter = (LoadingScenePresenter)resolver.Resolve(typeof(LoadingScenePresenter));
            var signalBus = (SignalBus)resolver.Resolve(typeof(SignalBus));
            signalBus.Fire(new ManualInitScreenSignal { ScreenPresenter = presenter, IncludingBindData = false });
        });
    }
}
