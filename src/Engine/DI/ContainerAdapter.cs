namespace Fruitfall.Engine.DI;

/// <summary>
/// Drives the lifecycle interfaces (<see cref="IInitializable"/>, <see cref="ITickable"/>, <see cref="ILateTickable"/>,
/// <see cref="IFixedTickable"/>, <see cref="ILateDisposable"/>) of one scope. It takes the scope's own collections (its
/// services first, then the Scoped and Transient ones of the enclosing scopes, nearest first; never a singleton of an
/// enclosing scope) and keeps them fixed.
/// </summary>
/// <remarks>
/// <para>Register it Scoped in the root scope: every scope then builds its own adapter, which the scope starts once it is
/// built, ticks from the frame loop and disposes with its other instances. A scope that sees no adapter registration
/// makes no lifecycle calls. Where the registration stands among the others is where the late-dispose pass runs among
/// the scope's disposals.</para>
/// <para>A pass calls every element in order and catches nothing: an exception ends the pass and reaches the scope,
/// which logs it. Ticks start again from the first service next frame; start and dispose run once, so the services
/// after a failing one are never initialised or disposed.</para>
/// </remarks>
public sealed class ContainerAdapter : IDisposable
{
    private readonly IInitializable[] _initializables;
    private readonly ITickable[] _tickables;
    private readonly ILateTickable[] _lateTickables;
    private readonly IFixedTickable[] _fixedTickables;
    private readonly ILateDisposable[] _lateDisposables;
    private bool _disposed;

    public ContainerAdapter(
        IReadOnlyList<IInitializable> initializables,
        IReadOnlyList<ITickable> tickables,
        IReadOnlyList<ILateTickable> lateTickables,
        IReadOnlyList<IFixedTickable> fixedTickables,
        IReadOnlyList<ILateDisposable> lateDisposables)
    {
        _initializables = [.. initializables];
        _tickables = [.. tickables];
        _lateTickables = [.. lateTickables];
        _fixedTickables = [.. fixedTickables];
        _lateDisposables = [.. lateDisposables];
    }

    /// <summary>Calls every <see cref="IInitializable.Initialize"/>; the scope calls it once, after its build callbacks.</summary>
    public void Start()
    {
        for (var i = 0; i < _initializables.Length; i++) _initializables[i].Initialize();
    }

    public void Tick()
    {
        for (var i = 0; i < _tickables.Length; i++) _tickables[i].Tick();
    }

    public void LateTick()
    {
        for (var i = 0; i < _lateTickables.Length; i++) _lateTickables[i].LateTick();
    }

    public void FixedTick()
    {
        for (var i = 0; i < _fixedTickables.Length; i++) _fixedTickables[i].FixedTick();
    }

    /// <summary>Calls every <see cref="ILateDisposable.LateDispose"/>, once; a second call does nothing.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        for (var i = 0; i < _lateDisposables.Length; i++) _lateDisposables[i].LateDispose();
    }
}
