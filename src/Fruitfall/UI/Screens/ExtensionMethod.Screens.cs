using Fruitfall.Engine.DI;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Signals;

// The framework's scene-object helpers are one partial class; this part belongs to the screen flow.
namespace Fruitfall.UI.Screens;

public static partial class ExtensionMethod
{
    /// <summary>
    /// Makes the scope being registered adopt, once it is built, the view of <typeparamref name="TPresenter"/> that
    /// was placed in the scene by hand under the show root of its root canvas (named after the presenter's view address).
    /// </summary>
    public static void InitScreenManually<TPresenter>(this ContainerBuilder builder, bool autoBindData = false) where TPresenter : IScreenPresenter
    {
        ArgumentNullException.ThrowIfNull(builder);
        builder.RegisterBuildCallback(resolver =>
        {
            var signalBus = (SignalBus)resolver.Resolve(typeof(SignalBus));
            var signal = new ManualInitScreenSignal();
            var presenter = ContainerExtensions.Instantiate<TPresenter>(resolver, []);
            signal.ScreenPresenter = presenter;
            signal.IncludingBindData = autoBindData;
            signalBus.Fire(signal);
        });
    }
}
