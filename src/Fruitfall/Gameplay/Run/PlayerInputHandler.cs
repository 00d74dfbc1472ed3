using System.Numerics;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Input;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.UI;
using Fruitfall.Framework.App;
using Fruitfall.Framework.Signals;
using Fruitfall.Gameplay.Board;
using Fruitfall.Gameplay.Signals;

namespace Fruitfall.Gameplay.Run;

/// <summary>
/// Turns the touch on the play field into the three touch signals. In the normal modes the finger picks up, drags
/// and drops; in <see cref="GameMode.Speed"/> it only steers, and an item drops every second of game time. A touch
/// that begins on a button is left to the interface until the finger is lifted.
/// </summary>
public sealed class PlayerInputHandler
{
    /// <summary>Seconds of game time between the automatic drops of the speed mode.</summary>
    public const float SPEED_MODE_DROP_INTERVAL = 1.0f;

    private readonly SignalBus _signalBus;
    private readonly GamePlayManager _gamePlayManager;
    private readonly GameHost _host;
    private readonly bool _isDeveloper;
    private readonly StartTouchScreenSignal _startTouchScreenSignal = new(Vector2.Zero);
    private readonly OnDragScreenSignal _onDragScreenSignal = new(Vector2.Zero);
    private readonly EndTouchScreenSignal _endTouchScreenSignal = new(Vector2.Zero);
    private Camera? _mainCamera;
    private bool _onTouching;
    private bool _inUIInteractionPhase;
    private Vector2 _currentTouchPosition;
    private float _time;
    private long _lastTickFrame = -2;

    public PlayerInputHandler(SignalBus signalBus, GamePlayManager gamePlayManager, GameHost host, DeveloperSwitch developer)
    {
        ArgumentNullException.ThrowIfNull(developer);
        _isDeveloper = developer.IsOn;
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        _gamePlayManager = gamePlayManager ?? throw new ArgumentNullException(nameof(gamePlayManager));
        _host = host ?? throw new ArgumentNullException(nameof(host));
    }

    /// <summary>Takes the main camera; the play state calls it on entry. One pointer is the one touch here.</summary>
    public void Initialize() => _mainCamera = Camera.Main;

    /// <summary>Called every play frame with the run's mode.</summary>
    public void Tick(GameMode gameMode)
    {
        var input = _host.Input;
        // Fifty fruits at once, for trying a full board: a developer's shortcut, not the player's.
        if (_isDeveloper && input.GetKeyDown(Key.Space)) _gamePlayManager.Spawn50Items();
        // A frame without a tick had the interface over the run (a popup, an ad, a tutorial step): a touch held then
        // began on it or belongs to it now, and one lifted then was lifted on it, so neither reaches the board.
        var frame = _host.Time.FrameCount;
        if (frame != _lastTickFrame + 1)
        {
            _onTouching = false;
            _inUIInteractionPhase = input.PointerHeld && !input.PointerDown;
        }
        _lastTickFrame = frame;
        if (gameMode == GameMode.Speed) SpeedRule(input);
        else NormalRule(input);
    }

    /// <summary>True when a touch at that screen point is on a button of the interface.</summary>
    public bool IsTouchOverClickableUI(Vector2 screen) => UIEventSystem.Of(_host).IsPointerOverClickable(screen);

    // A press of this frame is the interface's when it is over a button now, or landed on one that this frame's
    // click took away (a popup's close).
    private bool IsPressOnInterface(InputState input) =>
        input.PointerDown && (IsTouchOverClickableUI(input.PointerPosition) || UIEventSystem.Of(_host).PressedClickableThisFrame);

    public void Dispose()
    {
    }

    private void NormalRule(InputState input)
    {
        if (!input.PointerHeld && !input.PointerDown)
        {
            if (_inUIInteractionPhase)
            {
                _inUIInteractionPhase = false;
                return;
            }
            if (_onTouching)
            {
                _onTouching = false;
                Fire(_endTouchScreenSignal, _currentTouchPosition);
            }
            return;
        }
        if (IsPressOnInterface(input))
        {
            _inUIInteractionPhase = true;
            return;
        }
        if (_inUIInteractionPhase) return;
        _currentTouchPosition = WorldPoint(input.PointerPosition);
        if (_onTouching)
        {
            Fire(_onDragScreenSignal, _currentTouchPosition);
        }
        else
        {
            _onTouching = true;
            Fire(_startTouchScreenSignal, _currentTouchPosition);
            // A finger's tap is seen for a few frames, so the fruit goes to it; a click as short as one frame must
            // aim as well: its press counts as a drag to that point before the release.
            Fire(_onDragScreenSignal, _currentTouchPosition);
        }
    }

    private void SpeedRule(InputState input)
    {
        if (!input.PointerHeld && !input.PointerDown)
        {
            _inUIInteractionPhase = false;
        }
        else
        {
            if (IsPressOnInterface(input)) _inUIInteractionPhase = true;
            if (_inUIInteractionPhase) return;
            _currentTouchPosition = WorldPoint(input.PointerPosition);
            Fire(_onDragScreenSignal, _currentTouchPosition);
        }
        _time += _host.Time.DeltaTime;
        if (_time < SPEED_MODE_DROP_INTERVAL) return;
        _time -= SPEED_MODE_DROP_INTERVAL;
        Fire(_startTouchScreenSignal, _currentTouchPosition);
        Fire(_endTouchScreenSignal, _currentTouchPosition);
    }

    private Vector2 WorldPoint(Vector2 screen) => _mainCamera is { IsDestroyed: false } camera ? camera.ScreenToWorldPoint(screen) : screen;

    private void Fire<TSignal>(TSignal signal, Vector2 point) where TSignal : BaseTouchInputSignal
    {
        signal.TouchWorldPoint = point;
        _signalBus.Fire(signal);
    }
}
