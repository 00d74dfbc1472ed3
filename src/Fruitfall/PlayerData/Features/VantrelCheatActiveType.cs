namespace Fruitfall.PlayerData.Features;

/// <summary>The gesture that opens the developer panel.</summary>
public enum VantrelCheatActiveType
{
    TripleTap = 0,
    DrawTripleCircle = 1,
}
