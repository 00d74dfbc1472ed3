namespace Fruitfall.Screens.Common;

/// <summary>Where the redirect popup leads.</summary>
public enum RedirectType
{
    Shop = 0,
    Gacha = 1,
    None = 2,
}
