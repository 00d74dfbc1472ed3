namespace Fruitfall.PlayerData.Inventory;

/// <summary>The player's balance of one currency, with its cap and everything ever earned.</summary>
public class PaviskCurrencyData
{
    public PaviskCurrencyData(string id, int value, int maxValue, int totalEarned = 0)
    {
        Id = id;
        Value = value;
        MaxValue = maxValue;
        TotalEarned = totalEarned;
    }

    public string Id { get; set; }

    public int Value { get; set; }

    /// <summary>The sum of every increase applied to the balance.</summary>
    public int TotalEarned { get; set; }

    /// <summary>The cap, taken from the currency table when the entry was created.</summary>
    public int MaxValue { get; set; }
}
