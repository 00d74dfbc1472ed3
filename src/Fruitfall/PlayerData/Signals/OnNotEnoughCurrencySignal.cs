namespace Fruitfall.PlayerData.Signals;

/// <summary>A spend was refused because the balance would have gone below zero; nothing changed.</summary>
public sealed class OnNotEnoughCurrencySignal
{
    public OnNotEnoughCurrencySignal(string id)
    {
        Id = id;
    }

    /// <summary>The currency id.</summary>
    public string Id { get; set; }
}
