/*
 * Selects the sampling filter a texture's GPU copy is created with.
 */
namespace Fruitfall.Engine.Rendering;

public enum FilterMode
{
    Point,
    Bilinear,
}
