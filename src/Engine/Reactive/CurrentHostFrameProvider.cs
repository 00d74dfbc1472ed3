using Fruitfall.Engine.Hosting;
using R3;

namespace Fruitfall.Engine.Reactive;

/// <summary>
/// R3's default frame provider: it hands each work item to the frame provider of the host that is current where the
/// operator subscribes, so frame operators that were given no provider follow their own host's frames.
/// </summary>
internal sealed class CurrentHostFrameProvider : FrameProvider
{
    public static readonly CurrentHostFrameProvider Instance = new();

    private CurrentHostFrameProvider()
    {
    }

    public override long GetFrameCount() => GameHost.Current?.FrameProvider.GetFrameCount() ?? 0;

    public override void Register(IFrameRunnerWorkItem callback) =>
        (GameHost.Current ?? throw new InvalidOperationException("No game host is current: give the frame operator a host's FrameProvider."))
            .FrameProvider.Register(callback);
}
