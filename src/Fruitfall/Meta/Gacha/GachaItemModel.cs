namespace Fruitfall.Meta.Gacha;

/// <summary>One card of the reward screen.</summary>
public sealed class GachaItemModel
{
    public GachaItemModel(string itemId, int amount, string rarity, string name, string iconAddressable, float appearWaitTime)
    {
        ItemId = itemId;
        Amount = amount;
        Rarity = rarity;
        Name = name;
        IconAddressable = iconAddressable;
        AppearWaitTime = appearWaitTime;
    }

    /// <summary>The currency granted (a tutorial card carries its booster's or character's id).</summary>
    public string ItemId { get; }

    public int Amount { get; }

    /// <summary>The id of its rarity row.</summary>
    public string Rarity { get; }

    public string Name { get; }

    public string IconAddressable { get; }

    /// <summary>Seconds from the binding to the card's appearance.</summary>
    public float AppearWaitTime { get; }
}
