namespace Fruitfall.Engine.UI;

/// <summary>The blur of a <see cref="PictureEffect"/>.</summary>
public enum BlurMode
{
    /// <summary>No blur.</summary>
    None = 0,

    /// <summary>Softens the graphic by the blur factor: a fainter body inside a faint halo.</summary>
    Soft = 1,
}
