namespace Fruitfall.PlayerData.Signals;

/// <summary>A currency's stored balance changed (or a gain was cut to nothing by the cap).</summary>
public sealed class OnUpdateCurrencySignal
{
    public OnUpdateCurrencySignal(string id, int amount, int finalValue)
    {
        Id = id;
        Amount = amount;
        FinalValue = finalValue;
    }

    public string Id;

    /// <summary>The change actually applied after capping.</summary>
    public int Amount;

    /// <summary>The new balance.</summary>
    public int FinalValue;
}
