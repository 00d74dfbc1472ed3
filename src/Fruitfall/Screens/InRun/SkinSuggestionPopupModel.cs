namespace Fruitfall.Screens.InRun;

/// <summary>The character offered by the skin suggestion.</summary>
public sealed class SkinSuggestionPopupModel
{
    public string SkinId { get; set; } = "";
}
