using Fruitfall.Framework.DI;
using Fruitfall.PlayerData.Records;

namespace Fruitfall.Gameplay.FreePacks;

/// <summary>The free packs' last claims. Entries are added or replaced, never removed.</summary>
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

    /// <summary>
    /// Seconds left of the pack's cooldown at <paramref name="now"/> (local time): the cooldown minus the time since
    /// the last claim. Zero or less means the pack may be claimed.
    /// </summary>
    public double GetRemainingCooldownSeconds(string packId, DateTime now) => (ClaimCooldown - (now - GetLastClaimTime(packId))).TotalSeconds;
}
