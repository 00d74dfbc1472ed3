using Fruitfall.Engine.Hosting;
using Fruitfall.Framework.Signals;

namespace Fruitfall.UI.Screens;

/// <summary>
/// Keeps the window on finished pictures while a scene builds its screens: from the start until the loading screen
/// stands fully shown, and from the start of a scene load until the new scene's first screen does. Meanwhile the
/// window shows the last finished frame (at the very start, nothing), never a backdrop without its screen or a
/// board without its display. A hold lasts at most <see cref="LongestHoldSeconds"/> of real time, whatever fails.
/// The game's boot starts it on its host; it looks at the screens once a frame, after the frame's updates.
/// </summary>
public sealed class FinishedPictureGate : IDisposable
{
    /// <summary>Real seconds after which a hold ends even when no screen came.</summary>
    public const double LongestHoldSeconds = 5;

    private readonly GameHost _host;
    private readonly IScreenManager _screenManager;
    private readonly SignalBus _signalBus;
    private readonly Action _onSceneLoadStarts;
    private readonly IDisposable _tick;
    private IDisposable? _hold;
    private double _heldSince;

    public FinishedPictureGate(GameHost host, IScreenManager screenManager, SignalBus signalBus)
    {
        _host = host ?? throw new ArgumentNullException(nameof(host));
        _screenManager = screenManager ?? throw new ArgumentNullException(nameof(screenManager));
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        _onSceneLoadStarts = Hold;
        _signalBus.Subscribe<StartLoadingNewSceneSignal>(_onSceneLoadStarts);
        _tick = host.Loop.Add(FramePhase.LateTick, Tick);
        // Started with the project scope, before the first frame.
        Hold();
    }

    /// <summary>True while this gate holds the window's picture.</summary>
    public bool IsHolding => _hold != null;

    private void Tick()
    {
        if (_hold == null) return;
        var top = _screenManager.CurrentActiveScreen.CurrentValue;
        var finished = top is { ScreenStatus: ScreenStatus.Opened } && top.CurrentViewRect?.GameObject.GetComponent<BaseView>() is { IsFullyShown: true };
        if (finished || _host.Time.RealtimeSinceStartup - _heldSince > LongestHoldSeconds) Release();
    }

    public void Dispose()
    {
        _tick.Dispose();
        _signalBus.TryUnsubscribe<StartLoadingNewSceneSignal>(_onSceneLoadStarts);
        Release();
    }

    private void Hold()
    {
        _heldSince = _host.Time.RealtimeSinceStartup;
        _hold ??= _host.HoldPicture();
    }

    private void Release()
    {
        _hold?.Dispose();
        _hold = null;
    }
}
