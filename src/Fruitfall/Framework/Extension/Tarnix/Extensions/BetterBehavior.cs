using Fruitfall.Engine.Scenes;
using Fruitfall.Framework.Logging;

namespace Fruitfall.Framework.Extension.Tarnix.Extensions;

/// <summary>
/// A component base whose work can end with it: a token from <see cref="GetCancellationTokenOnDisable"/> is cancelled
/// when the component is disabled (or destroyed, which disables it first); the next call gives a fresh token.
/// </summary>
/// <remarks>Subclasses that override <see cref="OnDisable"/> must call the base.</remarks>
public abstract class BetterBehavior : Component
{
    private CancellationTokenSource? _disableCts;

    /// <summary>A token cancelled the next time this component is disabled.</summary>
    public CancellationToken GetCancellationTokenOnDisable() => (_disableCts ??= new CancellationTokenSource()).Token;

    protected override void OnDisable()
    {
        var source = _disableCts;
        if (source == null) return;
        _disableCts = null;
        try
        {
            source.Cancel();
        }
        catch (AggregateException e)
        {
            // A throwing cancellation callback must not stop the object from being disabled.
            LogService.Of(this).Log("Cancellation on disable of " + Name + ": " + e, LogLevel.EXCEPTION);
        }
        finally
        {
            source.Dispose();
        }
    }

    protected override void OnCloned(Component original)
    {
        base.OnCloned(original);
        // A copy must not share the original's source: disabling one would cancel the other's work.
        _disableCts = null;
    }
}
