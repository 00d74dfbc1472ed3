namespace Fruitfall.Analytics.Adjust;

/// <summary>The calls the game makes of the Adjust attribution service.</summary>
public interface IAdjustSdk
{
    void InitSdk(AdjustConfig config);

    void TrackEvent(AdjustEvent adjustEvent);

    void TrackAdRevenue(AdjustAdRevenue adRevenue);
}
