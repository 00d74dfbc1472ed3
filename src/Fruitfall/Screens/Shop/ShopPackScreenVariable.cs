namespace Fruitfall.Screens.Shop;

/// <summary>Names the shop shares with the tab bar.</summary>
public static class ShopPackScreenVariable
{
    /// <summary>The badge of the shop's free pack, lit while a free claim is waiting.</summary>
    public const string FreePackBadgeId = "FreePackBadge";
}
