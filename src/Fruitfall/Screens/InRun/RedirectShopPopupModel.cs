using Fruitfall.Screens.Common;

namespace Fruitfall.Screens.InRun;

/// <summary>Where the redirect popup leads and which part of the shop it scrolls to.</summary>
public sealed class RedirectShopPopupModel
{
    public RedirectShopPopupModel(RedirectType redirectType, InsufficientType insufficientType)
    {
        RedirectType = redirectType;
        InsufficientType = insufficientType;
    }

    public RedirectType RedirectType { get; }

    public InsufficientType InsufficientType { get; }
}
