using Fruitfall.Engine.Rendering;

namespace Fruitfall.Framework.Extension.Tarnix.Extensions;

/// <summary>Colour variations.</summary>
public static class ColorExtensions
{
    /// <summary>The colour with its alpha replaced.</summary>
    public static Color WithA(this Color color, float a) => color with { A = a };
}
