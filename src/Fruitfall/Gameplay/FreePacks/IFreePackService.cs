namespace Fruitfall.Gameplay.FreePacks;

/// <summary>
/// Free packs on a cooldown per pack id, with a claim counter: the shop's free daily pack, the free pull of each
/// gacha pack, and the badges that show whether one is waiting.
/// </summary>
public interface IFreePackService
{
    /// <summary>Claims left for the pack before it is completed.</summary>
    int GetRemainingClaims(string packId);

    /// <summary>Whether the pack's cooldown still runs.</summary>
    bool IsCountdownInProgress(string packId);

    ItemStatus GetPackStatus(string packId);

    /// <summary>The cooldown left, for a countdown label.</summary>
    string GetFormattedCountdownTime(string packId);

    /// <summary>
    /// Claims the pack when it may be claimed, paying <paramref name="rewards"/> (currency id to amount, may be
    /// empty), then calls <paramref name="onClaimComplete"/>. Does nothing while the pack may not be claimed.
    /// </summary>
    void ClaimRewards(string packId, IReadOnlyDictionary<string, int>? rewards, Action? onClaimComplete);
}

/// <summary>Where a free pack stands.</summary>
public enum ItemStatus
{
    /// <summary>Claimable.</summary>
    Normal = 0,

    /// <summary>Cooling down.</summary>
    InProgress = 1,

    /// <summary>The claim cap is reached.</summary>
    Completed = 2,
}

/// <summary>The free packs' fixed numbers and ids.</summary>
public static class FreePackSetting
{
    public const int MaxDailyClaims = 5;
    public const int DailyClaimCooldown = 86_400;
    public const string GachaPackId = "gacha_pack";
    public const string DailyPackId = "daily_pack";
}
