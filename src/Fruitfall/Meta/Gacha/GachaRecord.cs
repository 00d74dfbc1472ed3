namespace Fruitfall.Meta.Gacha;

/// <summary>One gacha pack. Its id is also the id of its free pull and of its tab's badge.</summary>
public sealed class GachaRecord
{
    public string Id { get; set; } = "";

    /// <summary>Price of one paid single pull, currency id to amount; the gacha screen uses the first entry.</summary>
    public Dictionary<string, int> Price1Time { get; set; } = new();

    /// <summary>Price of one ten-pull; the gacha screen uses the first entry.</summary>
    public Dictionary<string, int> Price10Times { get; set; } = new();

    /// <summary>The pack's pools, pool id to the draws one pull makes in it, in the order written.</summary>
    public Dictionary<string, int> GachaPackId { get; set; } = new();

    /// <summary>The pack's large picture on the gacha screen.</summary>
    public string GachaImageAddressable { get; set; } = "";

    /// <summary>The pack's tab icon.</summary>
    public string IconAddressable { get; set; } = "";

    /// <summary>The pack's tab caption.</summary>
    public string Title { get; set; } = "";
}
