namespace Fruitfall.Screens.Common;

/// <summary>The section of the shop to scroll to when a currency is missing.</summary>
public enum InsufficientType
{
    None = 0,
    CoinPack = 1,
    AdTicketPack = 2,
}
