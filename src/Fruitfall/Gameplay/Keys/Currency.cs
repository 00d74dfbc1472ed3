namespace Fruitfall.Gameplay.Keys;

/// <summary>Currency ids the gameplay names itself.</summary>
public static class Currency
{
    /// <summary>Tickets that pay for a booster in place of an ad.</summary>
    public const string AdsTicket = "AdsTicket";
}
