using Fruitfall.Engine.DI;
using Fruitfall.Engine.Scenes;
using Fruitfall.Framework.Signals;
using Fruitfall.UI.Screens;

namespace Fruitfall.UI.Highlight;

/// <summary>Registers the highlight overlay of the tutorial in the project scope.</summary>
public static class HighLightControllerInstaller
{
    /// <summary>
    /// Registers a copy of <paramref name="overlayTemplate"/> as the one overlay, made and given the screen manager and
    /// the signal bus as soon as the scope is built. Call it before the tutorial's registration.
    /// </summary>
    public static void RegisterHighlightController(ContainerBuilder builder, Template overlayTemplate)
    {
        ArgumentNullException.ThrowIfNull(builder);
        ArgumentNullException.ThrowIfNull(overlayTemplate);
        builder.RegisterComponentInNewPrefab<HighlightController>(overlayTemplate, Lifetime.Singleton).AsSelf();
        builder.RegisterBuildCallback(static resolver =>
        {
            var overlay = (HighlightController)resolver.Resolve(typeof(HighlightController));
            overlay.Construct((IScreenManager)resolver.Resolve(typeof(IScreenManager)), (SignalBus)resolver.Resolve(typeof(SignalBus)));
        });
    }
}
