namespace Fruitfall.PlayerData.Blueprints;

/// <summary>One currency of the inventory.</summary>
public class PaviskCurrencyRecord
{
    public string Id { get; set; } = "";

    public string Name { get; set; } = "";

    public string IconAddressable { get; set; } = "";

    /// <summary>The cap a new balance entry takes; an entry keeps the cap it was created with.</summary>
    public int Max { get; set; }

    /// <summary>The asset key of the icon that flies when the currency is gained.</summary>
    public string FlyingObject { get; set; } = "";
}
