using Fruitfall.Framework.DI;
using Fruitfall.PlayerData.Records;

namespace Fruitfall.Gameplay.FreePacks;

/// <summary>The free packs' last claims and claim counts. Last claims are added or replaced, never removed.</summary>
public sealed class FreePackDataController : IPaviskControllerData, IInitializable
{
    /// <summary>A pack may be claimed again this long after its last claim.</summary>
    public static readonly TimeSpan ClaimCooldown = TimeSpan.FromSeconds(86_400);

    private readonly FreePackDataState _data;

    public FreePackDataController(FreePackDataState data)
    {
        _data = data ?? throw new ArgumentNullException(nameof(data));
    }

    public void Initialize()
    {
    }

    /// <summary>The pack's last claim time, or the earliest date for a pack never claimed (its cooldown is long over).</summary>
    public DateTime GetLastClaimTime(string packId)
    {
        ArgumentNullException.ThrowIfNull(packId);
        return _data.PackIdToLastClaimTime.TryGetValue(packId, out var pack) ? pack.LastClaimTime : DateTime.MinValue;
    }

    /// <summary>Stores the pack's last claim, replacing the one before.</summary>
    public void UpdatePackData(string packId, FreePackData freePackData)
    {
        ArgumentNullException.ThrowIfNull(packId);
        ArgumentNullException.ThrowIfNull(freePackData);
        _data.PackIdToLastClaimTime[packId] = freePackData;
    }

    /// <summary>The stored number of paid claims of the pack; 0 for a pack never claimed.</summary>
    public int GetClaimCount(string packId)
    {
        ArgumentNullException.ThrowIfNull(packId);
        return _data.PackIdToClaimCount.TryGetValue(packId, out var count) ? count : 0;
    }

    public void SetClaimCount(string packId, int count)
    {
        ArgumentNullException.ThrowIfNull(packId);
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        _data.PackIdToClaimCount[packId] = count;
    }

    /// <summary>The packs with a stored claim count, for a check of the stored values.</summary>
    public IReadOnlyCollection<string> CountedPackIds => _data.PackIdToClaimCount.Keys;

    /// <summary>Forgets the claim counts of every pack; the last claim times stay.</summary>
    public void ClearClaimCounts() => _data.PackIdToClaimCount.Clear();

    /// <summary>
    /// Seconds left of the pack's cooldown at <paramref name="now"/> (local time): the cooldown minus the time since
    /// the last claim. Zero or less means the pack may be claimed.
    /// </summary>
    public double GetRemainingCooldownSeconds(string packId, DateTime now) => (ClaimCooldown - (now - GetLastClaimTime(packId))).TotalSeconds;
}
