using System.Numerics;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Input;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;

namespace Fruitfall.Engine.UI;

/// <summary>
/// The UI of one host: it keeps the live canvases, runs their layout pass after late update, turns the frame's
/// pointer samples into UI events in the pointer phase, and draws the canvases in the overlay phase. Hit tests go
/// topmost first over raycast targets of active nodes, skipping subtrees whose canvas group does not block
/// raycasts and points outside a <see cref="RectMask"/>. Everything here runs on the main thread.
/// </summary>
public sealed class UIEventSystem
{
    private readonly GameHost _host;
    private readonly List<UICanvas> _canvases = new();
    private readonly List<Lifted> _lifted = new();
    private readonly List<HitCandidate> _hits = new();
    private readonly List<GameObject> _hovered = new();
    private readonly List<GameObject> _hoverScratch = new();
    private readonly List<RectTransform> _sizeWatched = new();
    private readonly PointerEventData _data = new();
    private int _locks;
    private bool _pressed;
    private GameObject? _clickHandler;
    private GameObject? _selected;
    private bool _canvasOrderDirty;

    private UIEventSystem(GameHost host)
    {
        _host = host;
        host.Loop.Add(FramePhase.Pointer, ProcessPointer);
        host.Loop.Add(FramePhase.LateTick, LateStep, order: 1000);
        host.Loop.Add(FramePhase.DrawOverlay, Draw);
    }

    /// <summary>The UI of a host, created on first use.</summary>
    public static UIEventSystem Of(GameHost host) => host.GetFeature(static h => new UIEventSystem(h));

    /// <summary>The UI of the current host.</summary>
    public static UIEventSystem Current => Of(GameHost.Current ?? throw new InvalidOperationException("No game host is running: create a HeadlessHost or WindowHost first."));

    /// <summary>Pixels a press must move before it becomes a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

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
    public PointerEventData Pointer => _data;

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
        if (previous != null && !previous.IsDestroyed) Execute<IDeselectHandler>(previous, static (h, _) => h.OnDeselect(), _data);
        if (target != null) Execute<ISelectHandler>(target, static (h, _) => h.OnSelect(), _data);
    }

    /// <summary>The topmost raycast target under a screen point (pixels, y down), or null.</summary>
    public Graphic? Raycast(Vector2 screen)
    {
        SortCanvases();
        for (var c = _canvases.Count - 1; c >= 0; c--)
        {
            var canvas = _canvases[c];
            if (!canvas.IsActiveAndEnabled) continue;
            canvas.ForceUpdate();
            _hits.Clear();
            CollectHits(canvas.RectTransform);
            for (var i = _hits.Count - 1; i >= 0; i--)
            {
                var hit = _hits[i];
                if (hit.HasClip && !hit.Clip.Contains(screen)) continue;
                if (hit.Graphic.Raycast(screen)) return hit.Graphic;
            }
        }
        return null;
    }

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
        var handler = HandlerObject<IPointerClickHandler>(hit.GameObject);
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

    private void LateStep()
    {
        UpdateLayouts();
        NotifySizeChanges();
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

    // ---- drawing ----

    private void Draw()
    {
        var backend = _host.Renderer;
        if (backend == null || _canvases.Count == 0) return;
        _canvasOrderDirty = true;
        SortCanvases();
        for (var c = 0; c < _canvases.Count; c++)
        {
            var canvas = _canvases[c];
            if (!canvas.IsActiveAndEnabled) continue;
            canvas.ForceUpdate();
            var context = new DrawState(backend, backend.TargetSize.Y);
            _lifted.Clear();
            DrawNode(canvas.RectTransform, 1f, default, false, isRoot: true, context);
            DrawLifted(context);
        }
    }

    private void DrawLifted(DrawState context)
    {
        while (_lifted.Count > 0)
        {
            var index = LowestLifted();
            var lifted = _lifted[index];
            _lifted.RemoveAt(index);
            if (lifted.HasClip) context.Backend.PushClip(lifted.Clip);
            DrawNode(lifted.Node, lifted.Alpha, lifted.Clip, lifted.HasClip, isRoot: true, context);
            if (lifted.HasClip) context.Backend.PopClip();
        }
    }

    private int LowestLifted()
    {
        var best = 0;
        for (var i = 1; i < _lifted.Count; i++)
            if (_lifted[i].Order < _lifted[best].Order) best = i;
        return best;
    }

    private void DrawNode(RectTransform node, float alpha, Rect clip, bool hasClip, bool isRoot, DrawState context)
    {
        var go = node.GameObject;
        if (!go.ActiveSelf || go.IsDestroyed) return;
        var components = go.Components;
        if (!isRoot)
        {
            var lift = FindEnabled<SortingOverride>(go);
            if (lift != null)
            {
                _lifted.Add(new Lifted(node, lift.Order, alpha, clip, hasClip, true, true));
                return;
            }
        }
        var group = FindEnabled<CanvasGroup>(go);
        if (group != null) alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
        if (alpha <= 0.001f) return;

        var ui = new UIDrawContext(context.Backend, alpha, context.ScreenHeight);
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Graphic graphic && graphic.Enabled && !graphic.IsDestroyed) graphic.Draw(ui);

        var masked = FindEnabled<RectMask>(go) != null;
        if (masked)
        {
            var rect = node.ScreenRect;
            clip = hasClip ? clip.Intersect(rect) : rect;
            hasClip = true;
            if (clip.Width <= 0 || clip.Height <= 0) return;
            context.Backend.PushClip(clip);
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i] is RectTransform child) DrawNode(child, alpha, clip, hasClip, false, context);
        if (masked) context.Backend.PopClip();
    }

    // ---- hit testing ----

    private void CollectHits(RectTransform root)
    {
        _lifted.Clear();
        CollectNode(root, default, false, true, isRoot: true);
        while (_lifted.Count > 0)
        {
            var index = LowestLifted();
            var lifted = _lifted[index];
            _lifted.RemoveAt(index);
            if (!lifted.ReceivesHits) continue;
            CollectNode(lifted.Node, lifted.Clip, lifted.HasClip, lifted.Blocks, isRoot: true);
        }
    }

    private void CollectNode(RectTransform node, Rect clip, bool hasClip, bool blocks, bool isRoot)
    {
        var go = node.GameObject;
        if (!go.ActiveSelf || go.IsDestroyed) return;
        if (!isRoot)
        {
            var lift = FindEnabled<SortingOverride>(go);
            if (lift != null)
            {
                _lifted.Add(new Lifted(node, lift.Order, 1f, clip, hasClip, blocks, lift.ReceivesHits));
                return;
            }
        }
        var group = FindEnabled<CanvasGroup>(go);
        if (group != null) blocks = group.IgnoreParentGroups ? group.BlocksRaycasts : blocks && group.BlocksRaycasts;
        if (!blocks) return;
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Graphic { RaycastTarget: true } graphic && graphic.Enabled && !graphic.IsDestroyed)
                _hits.Add(new HitCandidate(graphic, clip, hasClip));
        if (FindEnabled<RectMask>(go) != null)
        {
            var rect = node.ScreenRect;
            clip = hasClip ? clip.Intersect(rect) : rect;
            hasClip = true;
            if (clip.Width <= 0 || clip.Height <= 0) return;
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i] is RectTransform child) CollectNode(child, clip, hasClip, blocks, false);
    }

    // ---- pointer events ----

    private void ProcessPointer()
    {
        if (_canvases.Count == 0) return;
        if (_locks > 0)
        {
            if (_pressed) CancelPress();
            return;
        }
        var samples = _host.Input.FrameSamples;
        for (var i = 0; i < samples.Count; i++)
        {
            var sample = samples[i];
            var hit = Raycast(sample.Position);
            _data.Delta = sample.Position - _data.Position;
            _data.Position = sample.Position;
            _data.Hit = hit;
            var over = hit?.GameObject;
            UpdateHover(over);
            switch (sample.Kind)
            {
                case PointerEventKind.Down: Press(over); break;
                case PointerEventKind.Move: Move(); break;
                case PointerEventKind.Up: Lift(over); break;
            }
        }
    }

    private void Press(GameObject? over)
    {
        if (_pressed) CancelPress();
        _pressed = true;
        _data.Used = false;
        _data.PressPosition = _data.Position;
        _data.PressTime = _host.Time.UnscaledTime;
        _data.IsDragging = false;
        _data.EligibleForClick = true;
        _clickHandler = over == null ? null : HandlerObject<IPointerClickHandler>(over);
        var pressed = over == null ? null : Execute<IPointerDownHandler>(over, static (h, d) => h.OnPointerDown(d), _data);
        _data.PointerPress = pressed ?? _clickHandler;
        _data.PointerDrag = over == null ? null : HandlerObject<IDragHandler>(over);
        if (_data.PointerDrag != null) ExecuteOn<IInitializePotentialDragHandler>(_data.PointerDrag, static (h, d) => h.OnInitializePotentialDrag(d), _data);
        var selectable = over == null ? null : HandlerObject<ISelectHandler>(over);
        SetSelected(selectable);
    }

    private void Move()
    {
        if (!_pressed) return;
        var drag = _data.PointerDrag;
        if (drag == null || drag.IsDestroyed) return;
        if (!_data.IsDragging)
        {
            if (Vector2.Distance(_data.Position, _data.PressPosition) < DragThreshold) return;
            _data.IsDragging = true;
            _data.EligibleForClick = false;
            ExecuteOn<IBeginDragHandler>(drag, static (h, d) => h.OnBeginDrag(d), _data);
            // A press that turned into a drag of another object is released without a click.
            if (_data.PointerPress != null && _data.PointerPress != drag)
            {
                ExecuteOn<IPointerUpHandler>(_data.PointerPress, static (h, d) => h.OnPointerUp(d), _data);
                _data.PointerPress = null;
            }
        }
        ExecuteOn<IDragHandler>(drag, static (h, d) => h.OnDrag(d), _data);
    }

    private void Lift(GameObject? over)
    {
        if (!_pressed) return;
        _pressed = false;
        var press = _data.PointerPress;
        if (press != null && !press.IsDestroyed) ExecuteOn<IPointerUpHandler>(press, static (h, d) => h.OnPointerUp(d), _data);
        var upHandler = over == null ? null : HandlerObject<IPointerClickHandler>(over);
        if (_data.EligibleForClick && upHandler != null && upHandler == _clickHandler && !upHandler.IsDestroyed)
            ExecuteOn<IPointerClickHandler>(upHandler, static (h, d) => h.OnPointerClick(d), _data);
        if (_data.IsDragging && _data.PointerDrag != null && !_data.PointerDrag.IsDestroyed)
            ExecuteOn<IEndDragHandler>(_data.PointerDrag, static (h, d) => h.OnEndDrag(d), _data);
        ClearPress();
    }

    private void CancelPress()
    {
        _pressed = false;
        _data.EligibleForClick = false;
        var press = _data.PointerPress;
        if (press != null && !press.IsDestroyed) ExecuteOn<IPointerUpHandler>(press, static (h, d) => h.OnPointerUp(d), _data);
        if (_data.IsDragging && _data.PointerDrag != null && !_data.PointerDrag.IsDestroyed)
            ExecuteOn<IEndDragHandler>(_data.PointerDrag, static (h, d) => h.OnEndDrag(d), _data);
        ClearPress();
    }

    private void ClearPress()
    {
        _data.PointerPress = null;
        _data.PointerDrag = null;
        _data.IsDragging = false;
        _clickHandler = null;
    }

    private void UpdateHover(GameObject? over)
    {
        _data.PointerEnter = over;
        // The chain from the new object up; objects no longer in it get exit, new ones get enter.
        _hoverScratch.Clear();
        for (var go = over; go != null; go = go.Parent) _hoverScratch.Add(go);
        for (var i = _hovered.Count - 1; i >= 0; i--)
        {
            var old = _hovered[i];
            if (_hoverScratch.Contains(old) && !old.IsDestroyed) continue;
            _hovered.RemoveAt(i);
            if (!old.IsDestroyed) ExecuteOn<IPointerExitHandler>(old, static (h, d) => h.OnPointerExit(d), _data);
        }
        for (var i = _hoverScratch.Count - 1; i >= 0; i--)
        {
            var go = _hoverScratch[i];
            if (_hovered.Contains(go)) continue;
            _hovered.Add(go);
            ExecuteOn<IPointerEnterHandler>(go, static (h, d) => h.OnPointerEnter(d), _data);
        }
    }

    /// <summary>The first object from <paramref name="start"/> up whose live components handle <typeparamref name="T"/>.</summary>
    internal static GameObject? HandlerObject<T>(GameObject start) where T : class
    {
        for (var go = start; go != null; go = go.Parent)
            if (HasHandler<T>(go)) return go;
        return null;
    }

    private static bool HasHandler<T>(GameObject go) where T : class
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T && components[i].IsActiveAndEnabled) return true;
        return false;
    }

    /// <summary>Delivers an event to the first object up the chain that handles it; returns that object.</summary>
    private static GameObject? Execute<T>(GameObject start, Action<T, PointerEventData> call, PointerEventData data) where T : class
    {
        var target = HandlerObject<T>(start);
        if (target != null) ExecuteOn(target, call, data);
        return target;
    }

    private static void ExecuteOn<T>(GameObject target, Action<T, PointerEventData> call, PointerEventData data) where T : class
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not T handler || !components[i].IsActiveAndEnabled) continue;
            try
            {
                call(handler, data);
            }
            catch (Exception e)
            {
                Logging.Log.Exception("UI event " + typeof(T).Name + " on " + target.Name, e);
            }
        }
    }

    private static T? FindEnabled<T>(GameObject go) where T : Component
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T match && match.Enabled && !match.IsDestroyed) return match;
        return null;
    }

    private readonly record struct DrawState(IRenderBackend Backend, float ScreenHeight);

    private readonly record struct Lifted(RectTransform Node, int Order, float Alpha, Rect Clip, bool HasClip, bool Blocks, bool ReceivesHits);

    private readonly record struct HitCandidate(Graphic Graphic, Rect Clip, bool HasClip);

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
