using System.Numerics;

namespace Fruitfall.Engine.Input;

/// <summary>
/// The input of the current frame: the single pointer (left mouse button or an injected touch), keys and typed
/// characters. The host fills it at the start of each frame from the window or from injected events, so the
/// headless host and tests drive exactly the same path as a real mouse. Screen positions are pixels of the game
/// view, origin top-left, y down.
/// </summary>
public sealed class InputState
{
    private readonly object _gate = new();
    private readonly List<InjectedEvent> _injected = new();
    private readonly List<PointerSample> _frameSamples = new();
    private readonly HashSet<Key> _keysDown = new();
    private readonly HashSet<Key> _keysHeld = new();
    private readonly HashSet<Key> _keysUp = new();
    private readonly List<char> _typed = new();
    private readonly List<Key> _injectedHeld = new();

    /// <summary>Pointer position now.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>Pointer pressed (button held or finger on screen).</summary>
    public bool PointerHeld { get; private set; }

    /// <summary>Pressed during this frame.</summary>
    public bool PointerDown { get; private set; }

    /// <summary>Released during this frame.</summary>
    public bool PointerUp { get; private set; }

    /// <summary>Pointer moved during this frame.</summary>
    public bool PointerMoved { get; private set; }

    /// <summary>Every pointer change of this frame, in order (a quick tap can press and release in one frame).</summary>
    public IReadOnlyList<PointerSample> FrameSamples => _frameSamples;

    /// <summary>Characters typed during this frame, in order.</summary>
    public IReadOnlyList<char> TypedCharacters => _typed;

    /// <summary>The back button (Esc) was pressed this frame.</summary>
    public bool BackPressed => _keysDown.Contains(Key.Escape);

    /// <summary>False while the whole input is switched off.</summary>
    public bool Enabled { get; set; } = true;

    public bool GetKeyDown(Key key) => _keysDown.Contains(key);

    public bool GetKey(Key key) => _keysHeld.Contains(key);

    public bool GetKeyUp(Key key) => _keysUp.Contains(key);

    /// <summary>Queues a press at a screen position for the next frame.</summary>
    public void InjectPointerDown(Vector2 screen) => Inject(new InjectedEvent(InjectedKind.PointerDown, screen, Key.None, '\0'));

    /// <summary>Queues a move to a screen position for the next frame.</summary>
    public void InjectPointerMove(Vector2 screen) => Inject(new InjectedEvent(InjectedKind.PointerMove, screen, Key.None, '\0'));

    /// <summary>Queues a release at a screen position for the next frame.</summary>
    public void InjectPointerUp(Vector2 screen) => Inject(new InjectedEvent(InjectedKind.PointerUp, screen, Key.None, '\0'));

    /// <summary>Queues a key press (and its release on the frame after).</summary>
    public void InjectKey(Key key) => Inject(new InjectedEvent(InjectedKind.Key, default, key, '\0'));

    /// <summary>Queues typed text for the next frame.</summary>
    public void InjectText(string text)
    {
        foreach (var c in text) Inject(new InjectedEvent(InjectedKind.Char, default, Key.None, c));
    }

    /// <summary>Starts a frame: clears the per-frame flags and applies queued events, then the device's own state.</summary>
    internal void BeginFrame(IInputDevice? device)
    {
        PointerDown = PointerUp = PointerMoved = false;
        _frameSamples.Clear();
        _typed.Clear();
        _keysDown.Clear();
        _keysUp.Clear();
        // A key injected last frame is released this frame.
        foreach (var key in _injectedHeld) ReleaseKey(key);
        _injectedHeld.Clear();

        InjectedEvent[] events;
        lock (_gate)
        {
            events = _injected.Count == 0 ? Array.Empty<InjectedEvent>() : _injected.ToArray();
            _injected.Clear();
        }
        foreach (var e in events) Apply(e);
        device?.Poll(this);
        if (!Enabled)
        {
            _frameSamples.Clear();
            PointerDown = PointerUp = false;
        }
    }

    internal void SetPointer(PointerEventKind kind, Vector2 position)
    {
        if (kind == PointerEventKind.Move && position == PointerPosition) return;
        if (position != PointerPosition) PointerMoved = true;
        PointerPosition = position;
        switch (kind)
        {
            case PointerEventKind.Down:
                if (PointerHeld) return;
                PointerHeld = true;
                PointerDown = true;
                break;
            case PointerEventKind.Up:
                if (!PointerHeld) return;
                PointerHeld = false;
                PointerUp = true;
                break;
        }
        _frameSamples.Add(new PointerSample(kind, position));
    }

    internal void PressKey(Key key)
    {
        if (_keysHeld.Contains(key)) return;
        _keysDown.Add(key);
        _keysHeld.Add(key);
    }

    internal void ReleaseKey(Key key)
    {
        if (!_keysHeld.Remove(key)) return;
        _keysUp.Add(key);
    }

    internal void AddTyped(char c) => _typed.Add(c);

    private void Inject(InjectedEvent e)
    {
        lock (_gate) _injected.Add(e);
    }

    private void Apply(InjectedEvent e)
    {
        switch (e.Kind)
        {
            case InjectedKind.PointerDown: SetPointer(PointerEventKind.Down, e.Position); break;
            case InjectedKind.PointerMove: SetPointer(PointerEventKind.Move, e.Position); break;
            case InjectedKind.PointerUp: SetPointer(PointerEventKind.Up, e.Position); break;
            case InjectedKind.Key:
                PressKey(e.Key);
                _injectedHeld.Add(e.Key);
                break;
            case InjectedKind.Char: AddTyped(e.Char); break;
        }
    }

    private enum InjectedKind
    {
        PointerDown,
        PointerMove,
        PointerUp,
        Key,
        Char,
    }

    private readonly record struct InjectedEvent(InjectedKind Kind, Vector2 Position, Key Key, char Char);
}
