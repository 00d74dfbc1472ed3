namespace Fruitfall.Engine.UI;

/// <summary>The colour effect of a <see cref="PictureEffect"/>.</summary>
public enum EffectMode
{
    /// <summary>No colour effect.</summary>
    None = 0,

    /// <summary>Blends toward shades of grey by the effect factor.</summary>
    Grayscale = 1,
}
