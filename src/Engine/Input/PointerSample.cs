using System.Numerics;

namespace Fruitfall.Engine.Input;

/// <summary>One pointer change in a frame, in screen pixels of the game view (origin top-left, y down).</summary>
public readonly record struct PointerSample(PointerEventKind Kind, Vector2 Position);
