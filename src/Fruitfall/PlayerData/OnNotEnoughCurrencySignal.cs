namespace Fruitfall.PlayerData;

/// <summary>A spend was refused because the balance would have gone below zero; nothing changed.</summary>
public sealed class OnNotEnoughCurrencySignal
{
    public string Id = "";

    /// <summary>The change that was asked for (negative).</summary>
    public int Amount;
}
