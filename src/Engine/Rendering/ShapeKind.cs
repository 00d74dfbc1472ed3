/*
 * Picks the backend call that ShapeRenderer.Draw makes for its shape.
 */
namespace Fruitfall.Engine.Rendering;

public enum ShapeKind
{
    Circle,
    Rectangle,
    RoundedRectangle,
    Line,
}
