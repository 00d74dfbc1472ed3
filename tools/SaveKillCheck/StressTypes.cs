namespace Fruitfall.Tools.SaveKillCheck;

public static class StressTypes
{
    /// <summary>The record classes the stress run saves, in load order.</summary>
    public static readonly Type[] All = [typeof(StressProgressRecord), typeof(StressInventoryRecord), typeof(StressSettingsRecord)];
}
