namespace Fruitfall.PlayerData;

/// <summary>A currency's stored balance changed.</summary>
public sealed class OnUpdateCurrencySignal
{
    public string Id = "";

    /// <summary>The change actually applied after capping.</summary>
    public int Amount;

    /// <summary>The new balance.</summary>
    public int FinalValue;
}
