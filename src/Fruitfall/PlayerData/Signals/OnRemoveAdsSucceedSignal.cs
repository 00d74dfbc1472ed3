namespace Fruitfall.PlayerData.Signals;

/// <summary>The player removed ads; fired by the ad facade. No fields.</summary>
public sealed class OnRemoveAdsSucceedSignal
{
}
