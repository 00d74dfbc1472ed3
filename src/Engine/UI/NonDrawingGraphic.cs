namespace Fruitfall.Engine.UI;

/// <summary>An invisible graphic that only takes touches: a hit area without pixels.</summary>
public sealed class NonDrawingGraphic : Graphic
{
    protected internal override void Draw(in UIDrawContext context)
    {
    }
}
