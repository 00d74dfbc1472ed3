using System.Numerics;

namespace Fruitfall.Engine.Input;

/// <summary>
/// The input of the current frame: the single pointer (left mouse button or an injected touch), the wheel, keys and
/// typed characters. Everything arrives as events in one queue, from the window between frames or injected by
/// tests, and is applied in order at the start of the next frame, so the headless host and tests drive exactly the
/// same path as a real mouse, and a press and release that both fall between two frames still make a click.
/// Screen positions are pixels of the game view, origin top-left, y down.
/// </summary>
public sealed class InputState
{
    private readonly object _gate = new();
    private List<InputEvent> _queued = new();
    private List<InputEvent> _applying = new();
    private readonly List<PointerSample> _frameSamples = new();
    private readonly HashSet<Key> _keysDown = new();
    private readonly HashSet<Key> _keysHeld = new();
    private readonly HashSet<Key> _keysUp = new();
    private readonly HashSet<Key> _keysRepeated = new();
    private readonly List<char> _typed = new();
    private readonly List<Key> _tapped = new();

    /// <summary>Pointer position now.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>Pointer pressed (button held or finger on screen).</summary>
    public bool PointerHeld { get; private set; }

    /// <summary>Pressed during this frame (it may also have been released again: see <see cref="FrameSamples"/>).</summary>
    public bool PointerDown { get; private set; }

    /// <summary>Released during this frame.</summary>
    public bool PointerUp { get; private set; }

    /// <summary>Pointer moved during this frame.</summary>
    public bool PointerMoved { get; private set; }

    /// <summary>Every pointer change of this frame, in order (a quick tap can press and release in one frame).</summary>
    public IReadOnlyList<PointerSample> FrameSamples => _frameSamples;

    /// <summary>
    /// Wheel turned during this frame, in notches: y above 0 rolls away from the player (up the list), x above 0
    /// scrolls towards the left.
    /// </summary>
    public Vector2 ScrollDelta { get; private set; }

    /// <summary>Characters typed during this frame, in order.</summary>
    public IReadOnlyList<char> TypedCharacters => _typed;

    /// <summary>The back button (Esc) was pressed this frame; a held Esc counts once, not at every auto-repeat.</summary>
    public bool BackPressed => _keysDown.Contains(Key.Escape);

    /// <summary>False while the whole input is switched off.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Pressed this frame. The keyboard's auto-repeat of a held key does not count: actions happen once per press.</summary>
    public bool GetKeyDown(Key key) => _keysDown.Contains(key);

    /// <summary>
    /// Takes this frame's press of <paramref name="key"/> for the caller: readers later in the frame no longer see it
    /// pressed. A layer over the whole window (an ad) keeps the back button for itself so. True when it was pressed.
    /// </summary>
    public bool TakeKeyDown(Key key) => _keysDown.Remove(key);

    /// <summary>Pressed this frame or auto-repeated by the keyboard while held: for editing keys of text fields.</summary>
    public bool GetKeyRepeat(Key key) => _keysDown.Contains(key) || _keysRepeated.Contains(key);

    public bool GetKey(Key key) => _keysHeld.Contains(key);

    public bool GetKeyUp(Key key) => _keysUp.Contains(key);

    /// <summary>Queues a press at a screen position for the next frame.</summary>
    public void InjectPointerDown(Vector2 screen) => Queue(new InputEvent(InputEventKind.PointerDown, screen, Key.None, '\0'));

    /// <summary>Queues a move to a screen position for the next frame.</summary>
    public void InjectPointerMove(Vector2 screen) => Queue(new InputEvent(InputEventKind.PointerMove, screen, Key.None, '\0'));

    /// <summary>Queues a release at a screen position for the next frame.</summary>
    public void InjectPointerUp(Vector2 screen) => Queue(new InputEvent(InputEventKind.PointerUp, screen, Key.None, '\0'));

    /// <summary>Queues a turn of the wheel, in notches (see <see cref="ScrollDelta"/>), where the pointer is.</summary>
    public void InjectScroll(Vector2 notches) => Queue(new InputEvent(InputEventKind.Scroll, notches, Key.None, '\0'));

    /// <summary>Queues a key press and its release on the frame after.</summary>
    public void InjectKey(Key key) => Queue(new InputEvent(InputEventKind.KeyTap, default, key, '\0'));

    /// <summary>Queues the press of a key that stays held until <see cref="InjectKeyUp"/>.</summary>
    public void InjectKeyDown(Key key) => Queue(new InputEvent(InputEventKind.KeyDown, default, key, '\0'));

    /// <summary>Queues one auto-repeat of a held key, as the keyboard sends them while a key is held.</summary>
    public void InjectKeyRepeat(Key key) => Queue(new InputEvent(InputEventKind.KeyRepeat, default, key, '\0'));

    /// <summary>Queues the release of a held key.</summary>
    public void InjectKeyUp(Key key) => Queue(new InputEvent(InputEventKind.KeyUp, default, key, '\0'));

    /// <summary>Queues typed text for the next frame.</summary>
    public void InjectText(string text)
    {
        foreach (var c in text) InjectChar(c);
    }

    /// <summary>Queues one typed character for the next frame.</summary>
    public void InjectChar(char c) => Queue(new InputEvent(InputEventKind.Char, default, Key.None, c));

    /// <summary>Starts a frame: clears the per-frame state and applies the queued events in order.</summary>
    internal void BeginFrame()
    {
        PointerDown = PointerUp = PointerMoved = false;
        ScrollDelta = Vector2.Zero;
        _frameSamples.Clear();
        _typed.Clear();
        _keysDown.Clear();
        _keysUp.Clear();
        _keysRepeated.Clear();
        // A key tapped last frame is released this frame.
        for (var i = 0; i < _tapped.Count; i++) ReleaseKey(_tapped[i]);
        _tapped.Clear();

        lock (_gate) (_queued, _applying) = (_applying, _queued);
        for (var i = 0; i < _applying.Count; i++) Apply(_applying[i]);
        _applying.Clear();
        if (!Enabled)
        {
            _frameSamples.Clear();
            PointerDown = PointerUp = false;
            ScrollDelta = Vector2.Zero;
        }
    }

    private void Queue(InputEvent e)
    {
        lock (_gate) _queued.Add(e);
    }

    private void Apply(in InputEvent e)
    {
        switch (e.Kind)
        {
            case InputEventKind.PointerDown: SetPointer(PointerEventKind.Down, e.Position); break;
            case InputEventKind.PointerMove: SetPointer(PointerEventKind.Move, e.Position); break;
            case InputEventKind.PointerUp: SetPointer(PointerEventKind.Up, e.Position); break;
            case InputEventKind.Scroll: ScrollDelta += e.Position; break;
            case InputEventKind.KeyTap:
                if (PressKey(e.Key)) _tapped.Add(e.Key);
                break;
            case InputEventKind.KeyDown: PressKey(e.Key); break;
            case InputEventKind.KeyRepeat:
                if (_keysHeld.Contains(e.Key)) _keysRepeated.Add(e.Key);
                break;
            case InputEventKind.KeyUp: ReleaseKey(e.Key); break;
            case InputEventKind.Char: _typed.Add(e.Char); break;
        }
    }

    private void SetPointer(PointerEventKind kind, Vector2 position)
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
            case PointerEventKind.Move:
                // Moves in a row count as one: only where the pointer ended up matters between two presses.
                var last = _frameSamples.Count - 1;
                if (last >= 0 && _frameSamples[last].Kind == PointerEventKind.Move)
                {
                    _frameSamples[last] = new PointerSample(PointerEventKind.Move, position);
                    return;
                }
                break;
        }
        _frameSamples.Add(new PointerSample(kind, position));
    }

    private bool PressKey(Key key)
    {
        if (!_keysHeld.Add(key)) return false;
        _keysDown.Add(key);
        return true;
    }

    private void ReleaseKey(Key key)
    {
        if (_keysHeld.Remove(key)) _keysUp.Add(key);
    }

    private enum InputEventKind
    {
        PointerDown,
        PointerMove,
        PointerUp,
        Scroll,
        KeyTap,
        KeyDown,
        KeyRepeat,
        KeyUp,
        Char,
    }

    /// <summary>One queued event; a scroll carries its notches in <see cref="Position"/>.</summary>
    private readonly record struct InputEvent(InputEventKind Kind, Vector2 Position, Key Key, char Char);
}
