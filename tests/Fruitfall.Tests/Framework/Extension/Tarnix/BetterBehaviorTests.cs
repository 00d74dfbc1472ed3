/*
 * Checks the lifetime of the token that BetterBehavior hands out: it is shared while the component
 * stays enabled and cancelled once it is disabled, deactivated with its object or destroyed. Each
 * test registers a scene with one Worker, loads it in a headless host and then changes the
 * component's state.
 */
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Scenes;
using Fruitfall.Framework.Extension.Tarnix.Extensions;

namespace Fruitfall.Tests.Framework.Extension.Tarnix;

public class BetterBehaviorTests
{
    private sealed class Worker : BetterBehavior
    {
    }

    [Fact]
    public void DisablingCancelsTheTokenAndTheNextRequestGetsAFreshOne()
    {
        using var host = new HeadlessHost();
        host.Scenes.Register("Test", scene => scene.CreateObject("Worker").AddComponent<Worker>());
        var worker = host.Scenes.LoadScene("Test").FindObjectOfType<Worker>()!;

        var first = worker.GetCancellationTokenOnDisable();
        // Equal tokens come from the same source, so repeated callers are cancelled together.
        Assert.Equal(first, worker.GetCancellationTokenOnDisable());
        worker.Enabled = false;
        Assert.True(first.IsCancellationRequested);

        worker.Enabled = true;
        // A cancelled token can't be reset, so work begun after re-enabling has to request a new
        // one.
        var second = worker.GetCancellationTokenOnDisable();
        Assert.False(second.IsCancellationRequested);
        GameObject.DestroyImmediate(worker.GameObject);
        Assert.True(second.IsCancellationRequested);
    }

    [Fact]
    public void ADelayTiedToTheTokenEndsWhenTheObjectIsDeactivated()
    {
        using var host = new HeadlessHost();
        host.Scenes.Register("Test", scene => scene.CreateObject("Worker").AddComponent<Worker>());
        var worker = host.Scenes.LoadScene("Test").FindObjectOfType<Worker>()!;

        var wait = host.Tasks.Delay(10, cancellation: worker.GetCancellationTokenOnDisable());
        // The component's own Enabled flag isn't touched here; deactivating its object has to
        // cancel the token as well.
        worker.GameObject.SetActive(false);
        host.Step();

        Assert.True(wait.IsCanceled);
    }
}
