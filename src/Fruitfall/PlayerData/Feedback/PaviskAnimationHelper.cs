using System.Numerics;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.Tasks;
using Fruitfall.Engine.Tweens;

namespace Fruitfall.PlayerData.Feedback;

/// <summary>
/// Swaps a watch-ad button and a free-offer object with scale animations and shows a no-thanks button after a
/// delay. Starting it again stops the previous swap. Its waits count game time, as the screens that use it run it
/// during play.
/// </summary>
public sealed class PaviskAnimationHelper
{
    public const float NoThanksDelaySeconds = 2f;
    public const float ScaleSeconds = 0.5f;

    private readonly GameHost _host;
    private readonly List<Tween> _tweens = new();
    private CancellationTokenSource? _cancellation;

    public PaviskAnimationHelper(GameHost host)
    {
        _host = host ?? throw new ArgumentNullException(nameof(host));
    }

    /// <summary>Shows the free offer (<paramref name="isActive"/>) or the watch-ad button, at once with <paramref name="force"/>.</summary>
    public void SetActiveFreeObject(bool isActive, GameObject freeGameObject, GameObject watchAdButton, GameObject noThankButton, bool force) =>
        Run(isActive, freeGameObject, watchAdButton, noThankButton, force).Forget();

    private async Task Run(bool isActive, GameObject free, GameObject watchAd, GameObject noThanks, bool force)
    {
        foreach (var tween in _tweens) tween.Kill();
        _tweens.Clear();
        _cancellation?.Cancel();
        _cancellation?.Dispose();
        _cancellation = new CancellationTokenSource();
        var token = _cancellation.Token;
        try
        {
            if (force)
            {
                watchAd.Transform.LocalScale = Vector2.One * (isActive ? 0f : 1f);
                free.Transform.LocalScale = Vector2.One * (isActive ? 1f : 0f);
                noThanks.Transform.LocalScale = Vector2.Zero;
                if (isActive) return;
                await _host.Tasks.Delay(NoThanksDelaySeconds, cancellation: token);
                Scale(noThanks, 1f, Ease.OutBack);
                return;
            }
            if (isActive)
            {
                Scale(watchAd, 0f, Ease.InBack);
                Scale(noThanks, 0f, Ease.InBack);
                await _host.Tasks.Delay(ScaleSeconds, cancellation: token);
                Scale(free, 1f, Ease.OutBack);
                return;
            }
            Scale(free, 0f, Ease.InBack);
            await _host.Tasks.Delay(ScaleSeconds, cancellation: token);
            Scale(watchAd, 1f, Ease.OutBack);
            await _host.Tasks.Delay(NoThanksDelaySeconds, cancellation: token);
            Scale(noThanks, 1f, Ease.OutBack);
        }
        catch (OperationCanceledException)
        {
            // Started again: the newer swap owns the objects now.
        }
    }

    private void Scale(GameObject target, float scale, Ease ease) => _tweens.Add(target.Transform.TweenScale(scale, ScaleSeconds).SetEase(ease));
}
