using Fruitfall.Engine.Collections;
using Fruitfall.Engine.Logging;

namespace Fruitfall.Engine.Hosting;

/// <summary>
/// The hooks of the frame: callbacks per <see cref="FramePhase"/>, run by order then by registration. A hook that
/// throws is logged and the others still run. Adding or removing during a phase takes effect the next time it runs.
/// </summary>
public sealed class FrameLoop
{
    private readonly HandlerList<Action>[] _phases;
    private readonly HostLog _log;

    /// <param name="log">Where failing hooks are logged.</param>
    internal FrameLoop(HostLog log)
    {
        _log = log;
        _phases = new HandlerList<Action>[Enum.GetValues<FramePhase>().Length];
        for (var i = 0; i < _phases.Length; i++) _phases[i] = new HandlerList<Action>();
    }

    /// <summary>Adds a hook; dispose the handle to remove it.</summary>
    /// <param name="phase">When it runs.</param>
    /// <param name="action">What runs.</param>
    /// <param name="order">Lower orders run first within the phase.</param>
    public IDisposable Add(FramePhase phase, Action action, int order = 0) => _phases[(int)phase].Add(action, order);

    /// <summary>Number of hooks in a phase.</summary>
    public int Count(FramePhase phase) => _phases[(int)phase].Count;

    internal void Run(FramePhase phase)
    {
        var entries = _phases[(int)phase].Entries;
        for (var i = 0; i < entries.Length; i++)
        {
            var entry = entries[i];
            if (entry.IsRemoved) continue;
            try
            {
                entry.Handler();
            }
            catch (Exception e)
            {
                _log.Exception(phase + " hook", e);
            }
        }
    }
}
