namespace Fruitfall.Tables.Game;

/// <summary>A rarity grade of the collection's cards.</summary>
public class RarityRecord
{
    public string Rarity { get; set; } = "";

    /// <summary>Rank of the rarity; the collection orders characters by it.</summary>
    public int Index { get; set; }

    public string Name { get; set; } = "";

    /// <summary>The card outline colour as six hexadecimal digits.</summary>
    public string OutlineRGBString { get; set; } = "";

    public string BackgroundImageAddressableKey { get; set; } = "";

    public string TextImageAddressableKey { get; set; } = "";

    /// <summary>Seconds the reveal of a card of this rarity takes.</summary>
    public float AnimationTime { get; set; }
}
