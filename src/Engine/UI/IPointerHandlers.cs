namespace Fruitfall.Engine.UI;

// The event system delivers each event to the first object, from the hit node up through its parents, that has a
// component handling it; every such component on that object receives it. Enter and exit reach every object from
// the hit node up to the first one that the pointer stays over.

/// <summary>Receives the press of the pointer.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData data);
}

/// <summary>Receives the release of a press that this object received (wherever the pointer is then).</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData data);
}

/// <summary>Receives a press and release over the same object without a drag between them.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData data);
}

/// <summary>Told when the pointer comes over the object or a child.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData data);
}

/// <summary>Told when the pointer leaves the object and its children.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData data);
}

/// <summary>Told at the press that a drag may follow (a scroll view stops its inertia here).</summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData data);
}

/// <summary>Told when a press moves far enough to become a drag.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData data);
}

/// <summary>Receives every move of a drag.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData data);
}

/// <summary>Told when a drag ends (at the release, or when input is locked).</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData data);
}

/// <summary>Told when the object becomes the selected one (an input field takes the keyboard).</summary>
public interface ISelectHandler
{
    void OnSelect();
}

/// <summary>Told when the object stops being the selected one.</summary>
public interface IDeselectHandler
{
    void OnDeselect();
}

/// <summary>Receives the turns of the mouse wheel over the object (<see cref="PointerEventData.ScrollDelta"/>).</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData data);
}
