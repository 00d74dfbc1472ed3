using System.Numerics;
using Fruitfall.Engine.Scenes;

namespace Fruitfall.Engine.UI;

/// <summary>
/// The pointer as the UI sees it, handed to every handler. The event system keeps one and updates it, so handlers
/// must not hold on to it after the call. Positions are screen pixels of the game view (origin top-left, y down).
/// </summary>
public sealed class PointerEventData
{
    /// <summary>Where the pointer is now.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous event.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the pointer went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The graphic under the pointer (null over no UI).</summary>
    public Graphic? Hit { get; internal set; }

    /// <summary>The object that received the press, if any.</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object that receives drags for this press, if any.</summary>
    public GameObject? PointerDrag { get; internal set; }

    /// <summary>The object the pointer is over (the hit graphic's object).</summary>
    public GameObject? PointerEnter { get; internal set; }

    /// <summary>True once the press became a drag (a drag cancels the click).</summary>
    public bool IsDragging { get; internal set; }

    /// <summary>True while a release at the same object would count as a click.</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>
    /// The wheel's turn being delivered, in notches: y above 0 rolls away from the player (up the list), x above 0
    /// scrolls towards the left. Zero outside a scroll event.
    /// </summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>Unscaled time of the press, for long-press checks.</summary>
    public double PressTime { get; internal set; }

    /// <summary>A handler may set it to tell later handlers the event was dealt with.</summary>
    public bool Used { get; set; }
}
