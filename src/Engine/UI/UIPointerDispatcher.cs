/*
 * Feeds pointer samples and wheel turns into the UI trees, one at a time. ProcessPointer is the
 * entry: for each sample it hit tests, refreshes the shared Data, updates hover, then runs Press,
 * Move or Lift. Press picks the objects that later moves and the release talk to, and they are
 * kept until Lift or CancelPress ends the press and ClearPress forgets them. Delivery rests on
 * HandlerObject, which searches up the parents, and ExecuteOn, which calls the handlers of one
 * object.
 */
using System.Numerics;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Input;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;

namespace Fruitfall.Engine.UI;

/// <summary>
/// Turns the frame's pointer samples into UI events: hit tests topmost first, hover enter and exit, press, drag
/// (after <see cref="DragThreshold"/> pixels), release and click, then the wheel's turn to what the pointer is over.
/// Each event goes to the first object from the hit node up that handles it.
/// </summary>
internal sealed class UIPointerDispatcher
{
    private readonly GameHost _host;
    private readonly UIEventSystem _system;
    private readonly UITreeWalker _walker = new();
    /// <summary>
    /// Candidates of the canvas being tested, in visiting order, so the topmost is last. Raycast
    /// refills it for each canvas.
    /// </summary>
    private readonly List<HitCandidate> _hits = new();
    /// <summary>
    /// Objects that were sent enter and are still owed an exit.
    /// </summary>
    private readonly List<GameObject> _hovered = new();
    private readonly List<GameObject> _hoverScratch = new();
    /// <summary>
    /// True from a down until the lift or cancel, even when the press landed on nothing.
    /// </summary>
    private bool _pressed;
    /// <summary>
    /// The click handler found at the press. A click needs the release to lead to this same object.
    /// </summary>
    private GameObject? _clickHandler;

    public UIPointerDispatcher(GameHost host, UIEventSystem system)
    {
        _host = host;
        _system = system;
    }

    /// <summary>
    /// One instance serves every event, so a handler that keeps it will see its values change
    /// later.
    /// </summary>
    public PointerEventData Data { get; } = new();

    public float DragThreshold { get; set; } = 10f;

    /// <summary>The topmost raycast target under a screen point (pixels, y down), or null.</summary>
    public Graphic? Raycast(Vector2 screen)
    {
        var canvases = _system.Canvases;
        // Runs backwards because canvases later in the list lie on top of earlier ones.
        for (var c = canvases.Count - 1; c >= 0; c--)
        {
            var canvas = canvases[c];
            if (!canvas.IsActiveAndEnabled) continue;
            canvas.ForceUpdate();
            _hits.Clear();
            var visitor = new HitVisitor(_hits);
            _walker.Walk(canvas.RectTransform, ref visitor);
            for (var i = _hits.Count - 1; i >= 0; i--)
            {
                var hit = _hits[i];
                // The clip comes from the masks above the graphic. A point outside it falls
                // through to the next candidate, so content scrolled out of its mask takes no
                // hits.
                if (hit.HasClip && !hit.Clip.Contains(screen)) continue;
                if (hit.Graphic.Raycast(screen)) return hit.Graphic;
            }
        }
        return null;
    }

    public void ProcessPointer()
    {
        if (_system.Canvases.Count == 0) return;
        if (!_system.IsInputEnabled)
        {
            // Input switched off in mid-press ends the press with its up and end-drag events but
            // no click, and the frame's samples are not read.
            if (_pressed) CancelPress();
            return;
        }
        var samples = _host.Input.FrameSamples;
        for (var i = 0; i < samples.Count; i++)
        {
            var sample = samples[i];
            // Tested anew for each sample, so changes made by a handler of the previous sample are
            // already seen.
            var hit = Raycast(sample.Position);
            // Must come before Position is overwritten: a pointer going from (100, 50) to (104,
            // 47) gives a delta of (4, -3).
            Data.Delta = sample.Position - Data.Position;
            Data.Position = sample.Position;
            Data.Hit = hit;
            var over = hit?.GameObject;
            // Hover goes first, so an object gets its enter before the down of the same sample.
            UpdateHover(over);
            switch (sample.Kind)
            {
                case PointerEventKind.Down: Press(over); break;
                case PointerEventKind.Move: Move(); break;
                case PointerEventKind.Up: Lift(over); break;
            }
        }
        var scroll = _host.Input.ScrollDelta;
        if (scroll != Vector2.Zero) Scroll(scroll);
    }

    private void Scroll(Vector2 notches)
    {
        var over = Raycast(_host.Input.PointerPosition)?.GameObject;
        if (over == null) return;
        Data.ScrollDelta = notches;
        Execute<IScrollHandler>(over, static (h, d) => h.OnScroll(d), Data);
        // Data is shared, so the turn is cleared to keep it out of later events.
        Data.ScrollDelta = Vector2.Zero;
    }

    private void Press(GameObject? over)
    {
        // A second down without an up in between closes the earlier press first, so its target
        // still gets its up.
        if (_pressed) CancelPress();
        _pressed = true;
        var data = Data;
        data.Used = false;
        data.PressPosition = data.Position;
        data.PressTime = _host.Time.UnscaledTime;
        data.IsDragging = false;
        data.EligibleForClick = true;
        _clickHandler = over == null ? null : HandlerObject<IPointerClickHandler>(over);
        // Counts as a press on something clickable unless the click handler also has a Selectable
        // that is not interactable; a click handler without a Selectable counts.
        _system.NotePress(_clickHandler != null && (_clickHandler.GetComponent<Selectable>() is not { } widget || widget.IsInteractable()));
        var pressed = over == null ? null : Execute<IPointerDownHandler>(over, static (h, d) => h.OnPointerDown(d), data);
        // With no down handler in the chain, the click handler becomes the pressed object.
        data.PointerPress = pressed ?? _clickHandler;
        // Searched separately from the press target: on a button inside a draggable list, the
        // button gets the down and the list gets the drag.
        data.PointerDrag = over == null ? null : HandlerObject<IDragHandler>(over);
        if (data.PointerDrag != null) ExecuteOn<IInitializePotentialDragHandler>(data.PointerDrag, static (h, d) => h.OnInitializePotentialDrag(d), data);
        var selectable = over == null ? null : HandlerObject<ISelectHandler>(over);
        _system.SetSelected(selectable);
    }

    private void Move()
    {
        if (!_pressed) return;
        var data = Data;
        var drag = data.PointerDrag;
        // Without a drag target the press stays eligible for a click however far the pointer
        // moves.
        if (drag == null || drag.IsDestroyed) return;
        if (!data.IsDragging)
        {
            // With the default of 10, a distance of 9.9 is still a press and exactly 10 starts the
            // drag.
            if (Vector2.Distance(data.Position, data.PressPosition) < DragThreshold) return;
            data.IsDragging = true;
            data.EligibleForClick = false;
            ExecuteOn<IBeginDragHandler>(drag, static (h, d) => h.OnBeginDrag(d), data);
            // A press that turned into a drag of another object is released without a click.
            if (data.PointerPress != null && data.PointerPress != drag)
            {
                ExecuteOn<IPointerUpHandler>(data.PointerPress, static (h, d) => h.OnPointerUp(d), data);
                // Cleared so that Lift does not send a second up.
                data.PointerPress = null;
            }
        }
        // Also reached by the move that began the drag, so begin is followed at once by the first
        // drag event.
        ExecuteOn<IDragHandler>(drag, static (h, d) => h.OnDrag(d), data);
    }

    private void Lift(GameObject? over)
    {
        if (!_pressed) return;
        _pressed = false;
        var data = Data;
        var press = data.PointerPress;
        if (press != null && !press.IsDestroyed) ExecuteOn<IPointerUpHandler>(press, static (h, d) => h.OnPointerUp(d), data);
        var upHandler = over == null ? null : HandlerObject<IPointerClickHandler>(over);
        // Compares handlers, not hit graphics: pressing a button's label and releasing on its icon
        // still clicks the button.
        if (data.EligibleForClick && upHandler != null && upHandler == _clickHandler && !upHandler.IsDestroyed)
            ExecuteOn<IPointerClickHandler>(upHandler, static (h, d) => h.OnPointerClick(d), data);
        if (data.IsDragging && data.PointerDrag != null && !data.PointerDrag.IsDestroyed)
            ExecuteOn<IEndDragHandler>(data.PointerDrag, static (h, d) => h.OnEndDrag(d), data);
        ClearPress();
    }

    /// <summary>
    /// Ends a press as Lift does, but without a click.
    /// </summary>
    private void CancelPress()
    {
        _pressed = false;
        var data = Data;
        data.EligibleForClick = false;
        var press = data.PointerPress;
        if (press != null && !press.IsDestroyed) ExecuteOn<IPointerUpHandler>(press, static (h, d) => h.OnPointerUp(d), data);
        if (data.IsDragging && data.PointerDrag != null && !data.PointerDrag.IsDestroyed)
            ExecuteOn<IEndDragHandler>(data.PointerDrag, static (h, d) => h.OnEndDrag(d), data);
        ClearPress();
    }

    private void ClearPress()
    {
        Data.PointerPress = null;
        Data.PointerDrag = null;
        Data.IsDragging = false;
        _clickHandler = null;
    }

    /// <summary>
    /// Moving from button A to its sibling B sends exit to A and enter to B, while their shared
    /// parents hear nothing. Exits go out before enters, and new objects are entered from the
    /// outermost inwards.
    /// </summary>
    private void UpdateHover(GameObject? over)
    {
        Data.PointerEnter = over;
        // The chain from the new object up; objects no longer in it get exit, new ones get enter.
        _hoverScratch.Clear();
        for (var go = over; go != null; go = go.Parent) _hoverScratch.Add(go);
        for (var i = _hovered.Count - 1; i >= 0; i--)
        {
            var old = _hovered[i];
            if (_hoverScratch.Contains(old) && !old.IsDestroyed) continue;
            _hovered.RemoveAt(i);
            if (!old.IsDestroyed) ExecuteOn<IPointerExitHandler>(old, static (h, d) => h.OnPointerExit(d), Data);
        }
        for (var i = _hoverScratch.Count - 1; i >= 0; i--)
        {
            var go = _hoverScratch[i];
            if (_hovered.Contains(go)) continue;
            _hovered.Add(go);
            ExecuteOn<IPointerEnterHandler>(go, static (h, d) => h.OnPointerEnter(d), Data);
        }
    }

    /// <summary>The first object from <paramref name="start"/> up whose live components handle <typeparamref name="T"/>.</summary>
    internal static GameObject? HandlerObject<T>(GameObject start) where T : class
    {
        for (var go = start; go != null; go = go.Parent)
            if (HasHandler<T>(go)) return go;
        return null;
    }

    /// <summary>
    /// Disabled components do not count, so their events pass on to a parent that can handle them.
    /// </summary>
    private static bool HasHandler<T>(GameObject go) where T : class
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T && components[i].IsActiveAndEnabled) return true;
        return false;
    }

    /// <summary>Delivers an event to the first object up the chain that handles it; returns that object.</summary>
    internal static GameObject? Execute<T>(GameObject start, Action<T, PointerEventData> call, PointerEventData data) where T : class
    {
        var target = HandlerObject<T>(start);
        if (target != null) ExecuteOn(target, call, data);
        return target;
    }

    /// <summary>
    /// Calls each live handler on this one object. An exception is logged and the remaining
    /// handlers still run, so a failing widget cannot break the press sequence.
    /// </summary>
    internal static void ExecuteOn<T>(GameObject target, Action<T, PointerEventData> call, PointerEventData data) where T : class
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

    private readonly record struct HitCandidate(Graphic Graphic, Rect Clip, bool HasClip);

    private readonly struct HitVisitor(List<HitCandidate> hits) : IUITreeVisitor
    {
        public bool Visit(RectTransform node, in UINodeState state)
        {
            if (!state.BlocksRaycasts) return false;
            var components = node.GameObject.Components;
            // Checking the component alone is enough here, since the walker has already skipped
            // inactive nodes.
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Graphic { RaycastTarget: true } graphic && graphic.Enabled && !graphic.IsDestroyed)
                    hits.Add(new HitCandidate(graphic, state.Clip, state.HasClip));
            return true;
        }

        public bool VisitsLifted(bool receivesHits) => receivesHits;

        /// <summary>
        /// Nothing to track: each candidate takes its clip from the walk's state.
        /// </summary>
        public void PushClip(Rect clip)
        {
        }

        public void PopClip()
        {
        }
    }
}
