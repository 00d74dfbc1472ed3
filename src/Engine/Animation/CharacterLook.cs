using Fruitfall.Engine.Rendering;

namespace Fruitfall.Engine.Animation;

/// <summary>The colours and size of a <see cref="SimpleCharacter"/>.</summary>
public sealed record CharacterLook(Color Body, Color Belly, Color Accent)
{
    /// <summary>Height of the character in world units (feet to the top of the body).</summary>
    public float Size { get; init; } = 1f;

    /// <summary>Colour of the outlines, eyes' pupils and mouth.</summary>
    public Color Ink { get; init; } = Color.FromHex("#2B2233");

    /// <summary>Whether it has round ears on top.</summary>
    public bool HasEars { get; init; } = true;

    /// <summary>A warm orange default.</summary>
    public static CharacterLook Default { get; } = new(Color.FromHex("#FF9F43"), Color.FromHex("#FFE3B8"), Color.FromHex("#FF6B81"));
}
