using System.Numerics;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Scenes;

namespace Fruitfall.Engine.UI;

/// <summary>
/// The UI of one host: it keeps the live canvases, runs their layout pass after late update, hands the frame's
/// pointer samples to its pointer dispatch in the pointer phase, and draws the canvases in the overlay phase. Hit
/// tests go topmost first over raycast targets of active nodes, skipping subtrees whose canvas group does not block
/// raycasts and points outside a <see cref="RectMask"/>. Everything here runs on the main thread.
/// </summary>
public sealed class UIEventSystem
{
    private readonly GameHost _host;
    private readonly List<UICanvas> _canvases = new();
    private readonly List<RectTransform> _sizeWatched = new();
    private readonly UIDrawPass _drawing = new();
    private readonly UIPointerDispatcher _pointer;
    private int _locks;
    private GameObject? _selected;
    private bool _canvasOrderDirty;
    private long _clickablePressFrame = -1;

    private UIEventSystem(GameHost host)
    {
        _host = host;
        _pointer = new UIPointerDispatcher(host, this);
        host.Loop.Add(FramePhase.Pointer, ProcessPointer);
        host.Loop.Add(FramePhase.LateTick, LateStep, order: 1000);
        host.Loop.Add(FramePhase.DrawOverlay, Draw);
    }

    /// <summary>The UI of a host, created on first use.</summary>
    public static UIEventSystem Of(GameHost host) => host.GetFeature(static h => new UIEventSystem(h));

    /// <summary>The UI of the current host.</summary>
    public static UIEventSystem Current => Of(GameHost.Current ?? throw new InvalidOperationException("No game host is running: create a HeadlessHost or WindowHost first."));

    /// <summary>False while at least one lock from <see cref="LockInput"/> is held: the UI then ignores the pointer.</summary>
    public bool IsInputEnabled => _locks == 0;

    /// <summary>Number of input locks held now.</summary>
    public int InputLockCount => _locks;

    /// <summary>The live canvases, in draw order.</summary>
    public IReadOnlyList<UICanvas> Canvases
    {
        get
        {
            SortCanvases();
            return _canvases;
        }
    }

    /// <summary>The selected object (an input field being edited), or null.</summary>
    public GameObject? Selected => _selected != null && !_selected.IsDestroyed ? _selected : null;

    /// <summary>The pointer as last seen by the UI.</summary>
    public PointerEventData Pointer => _pointer.Data;

    /// <summary>
    /// True when a press of this frame landed on a clickable element: it belongs to the interface, even when that
    /// element went away later in the same pointer phase (a popup closed by a click within one frame). The gameplay
    /// asks it, beside <see cref="IsPointerOverClickable"/>, before it takes a press for the board.
    /// </summary>
    public bool PressedClickableThisFrame => _clickablePressFrame == _host.Time.FrameCount;

    internal void NotePress(bool onClickable)
    {
        if (onClickable) _clickablePressFrame = _host.Time.FrameCount;
    }

    /// <summary>
    /// Switches the UI's pointer input off until the returned handle is disposed. Locks are counted, so
    /// overlapping locks (two transitions at once) keep input off until the last one is released. A press in
    /// progress is released without a click.
    /// </summary>
    public IDisposable LockInput()
    {
        _locks++;
        return new InputLock(this);
    }

    /// <summary>Makes an object the selected one, telling the old and the new one.</summary>
    public void SetSelected(GameObject? target)
    {
        if (target == _selected) return;
        var previous = _selected;
        _selected = target;
        var data = _pointer.Data;
        if (previous != null && !previous.IsDestroyed) UIPointerDispatcher.Execute<IDeselectHandler>(previous, static (h, _) => h.OnDeselect(), data);
        if (target != null) UIPointerDispatcher.Execute<ISelectHandler>(target, static (h, _) => h.OnSelect(), data);
    }

    /// <summary>The topmost raycast target under a screen point (pixels, y down), or null.</summary>
    public Graphic? Raycast(Vector2 screen) => _pointer.Raycast(screen);

    /// <summary>True when the pointer (or <paramref name="screen"/>) is over any UI raycast target.</summary>
    public bool IsPointerOverUI(Vector2? screen = null) => Raycast(screen ?? _host.Input.PointerPosition) != null;

    /// <summary>
    /// True when the pointer (or <paramref name="screen"/>) is over a clickable UI element: the topmost hit, or a
    /// parent of it, handles clicks and, if it is a widget, is interactable. The gameplay asks this before it
    /// treats a touch as a touch on the board.
    /// </summary>
    public bool IsPointerOverClickable(Vector2? screen = null)
    {
        var hit = Raycast(screen ?? _host.Input.PointerPosition);
        if (hit == null) return false;
        var handler = UIPointerDispatcher.HandlerObject<IPointerClickHandler>(hit.GameObject);
        if (handler == null) return false;
        var selectable = handler.GetComponent<Selectable>();
        return selectable == null || selectable.IsInteractable();
    }

    /// <summary>Runs the layout pass of every canvas that needs one.</summary>
    public void UpdateLayouts()
    {
        for (var i = 0; i < _canvases.Count; i++)
            if (_canvases[i].IsActiveAndEnabled) _canvases[i].ForceUpdate();
    }

    /// <summary>Compares the node's size every frame after the layout pass until nobody listens to it.</summary>
    internal void WatchSize(RectTransform rect)
    {
        rect.IsSizeWatched = true;
        _sizeWatched.Add(rect);
    }

    internal void Register(UICanvas canvas)
    {
        if (_canvases.Contains(canvas)) return;
        _canvases.Add(canvas);
        _canvasOrderDirty = true;
    }

    internal void Unregister(UICanvas canvas)
    {
        _canvases.Remove(canvas);
        if (_selected != null && _selected.IsDestroying) _selected = null;
    }

    private void ProcessPointer() => _pointer.ProcessPointer();

    private void LateStep()
    {
        UpdateLayouts();
        NotifySizeChanges();
    }

    private void Draw()
    {
        var backend = _host.Renderer;
        if (backend == null || _canvases.Count == 0) return;
        // Sort orders may have changed since the last frame without telling anyone.
        _canvasOrderDirty = true;
        _drawing.Draw(Canvases, backend);
    }

    private void NotifySizeChanges()
    {
        // Handlers may start watching other nodes; those are appended and reached in this same pass.
        var write = 0;
        for (var read = 0; read < _sizeWatched.Count; read++)
        {
            var rect = _sizeWatched[read];
            if (rect.NotifySizeChange()) _sizeWatched[write++] = rect;
            else rect.IsSizeWatched = false;
        }
        _sizeWatched.RemoveRange(write, _sizeWatched.Count - write);
    }

    private void Release()
    {
        if (_locks > 0) _locks--;
    }

    private void SortCanvases()
    {
        if (!_canvasOrderDirty) return;
        _canvasOrderDirty = false;
        // Insertion sort keeps registration order among equal orders without allocating.
        for (var i = 1; i < _canvases.Count; i++)
        {
            var item = _canvases[i];
            var j = i - 1;
            while (j >= 0 && _canvases[j].SortOrder > item.SortOrder)
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }
            _canvases[j + 1] = item;
        }
    }

    private sealed class InputLock(UIEventSystem system) : IDisposable
    {
        private bool _released;

        public void Dispose()
        {
            if (_released) return;
            _released = true;
            system.Release();
        }
    }
}
