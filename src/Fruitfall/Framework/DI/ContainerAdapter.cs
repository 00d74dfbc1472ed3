using Fruitfall.Engine.DI;

namespace Fruitfall.Framework.DI;

/// <summary>
/// Drives the framework's lifecycle interfaces for one scope from the container's entry points. It takes the scope's
/// own collections (its services first, then the Scoped and Transient ones of the enclosing scopes, nearest first;
/// never a singleton of an enclosing scope) and keeps them fixed.
/// </summary>
/// <remarks>
/// A pass calls every element in order and catches nothing: an exception ends the pass and reaches the container,
/// which logs it. Ticks start again from the first service next frame; start and dispose run once, so the services
/// after a failing one are never initialised or disposed.
/// </remarks>
public sealed class ContainerAdapter : IScopeStartable, IScopeTickable, IScopeLateTickable, IScopeFixedTickable, IDisposable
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

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        for (var i = 0; i < _lateDisposables.Length; i++) _lateDisposables[i].LateDispose();
    }
}
