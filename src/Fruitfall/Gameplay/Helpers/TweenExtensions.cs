using Fruitfall.Engine.Tasks;
using Fruitfall.Engine.Tweens;

namespace Fruitfall.Gameplay.Helpers;

/// <summary>Awaiting tweens.</summary>
public static class TweenExtensions
{
    /// <summary>
    /// Ends when the tween is no longer active, or, on cancellation, stops the tween where it is (without completing
    /// it) and ends without raising.
    /// </summary>
    public static async Task ToTask(this Tween tween, FrameScheduler tasks, CancellationToken cancellationToken = default)
    {
        ArgumentNullException.ThrowIfNull(tween);
        ArgumentNullException.ThrowIfNull(tasks);
        while (tween.IsActive && !cancellationToken.IsCancellationRequested)
        {
            try
            {
                await tasks.NextFrame(cancellationToken);
            }
            catch (OperationCanceledException) when (cancellationToken.IsCancellationRequested)
            {
                break;
            }
        }
        if (cancellationToken.IsCancellationRequested && tween.IsActive) tween.Kill(complete: false);
    }
}
