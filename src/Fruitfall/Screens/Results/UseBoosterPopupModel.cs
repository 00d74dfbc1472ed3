namespace Fruitfall.Screens.Results;

/// <summary>The booster offered by the use-booster popup.</summary>
public sealed class UseBoosterPopupModel
{
    public string BoosterId { get; set; } = "";
}
