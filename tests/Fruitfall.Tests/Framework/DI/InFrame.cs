using Fruitfall.Engine.Hosting;

namespace Fruitfall.Tests.Framework.DI;

/// <summary>
/// Runs a call inside the host's next frame, as game code runs, so that the awaits in it continue on the host's
/// main thread rather than on the test runner's context.
/// </summary>
internal static class InFrame
{
    public static T Run<T>(HeadlessHost host, Func<T> call)
    {
        var done = false;
        T result = default!;
        using (host.Loop.Add(FramePhase.Tick, () =>
        {
            if (done) return;
            done = true;
            result = call();
        }))
        {
            host.Step();
        }
        return result;
    }

    public static void Run(HeadlessHost host, Action call) => Run(host, () =>
    {
        call();
        return 0;
    });
}
