using Fruitfall.Engine.Hosting;

namespace Fruitfall.Framework.App;

/// <summary>
/// Makes the host's main-thread context current while an asynchronous request starts, so that its awaits always come
/// back to the frame loop, even when the request was made outside a frame.
/// </summary>
internal readonly struct HostContextScope : IDisposable
{
    private readonly SynchronizationContext? _previous;

    public HostContextScope(GameHost host)
    {
        _previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(host.Tasks.Context);
    }

    public void Dispose() => SynchronizationContext.SetSynchronizationContext(_previous);
}
