namespace Fruitfall.PlayerData.Features;

/// <summary>Which locked daily-reward days may be taken early for a rewarded ad.</summary>
public enum PreReceiveDailyRewardStrategy
{
    None = 0,
    NextDay = 1,
    Custom = 2,
}
