namespace Fruitfall.Ads.Contracts;

/// <summary>Medium rectangles (MRECs) by screen position.</summary>
public interface IMRECAdService
{
    void ShowMREC(AdViewPosition position);

    void HideMREC(AdViewPosition position);

    /// <summary>An MREC for that position is loaded.</summary>
    bool IsMRECReady(AdViewPosition position);

    void HideAllMREC();
}
