using Fruitfall.Engine.Rendering;

namespace Fruitfall.Gameplay.Board;

/// <summary>How one fruit level is drawn: its colour and the small detail that tells it apart.</summary>
public readonly record struct FruitLook(Color Body, FruitDetail Detail, Color DetailColor);

/// <summary>The detail drawn on a fruit's body.</summary>
public enum FruitDetail
{
    None,
    Stem,
    Leaf,
    Seeds,
    Stripes,
    Net,
    Crown,
    Ring,
    Sprinkles,
}
