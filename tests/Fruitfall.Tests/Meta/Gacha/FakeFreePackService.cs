/*
 * Keeps free-pack cooldowns as a plain set of pack ids, with no clock: claiming adds an id, and
 * the status and countdown text are worked out from that set until it is cleared.
 */
using Fruitfall.Gameplay.FreePacks;

namespace Fruitfall.Tests.Meta.Gacha;

/// <summary>Free packs in memory: a pack claimed once cools down until <see cref="EndCooldowns"/>.</summary>
internal sealed class FakeFreePackService : IFreePackService
{
    private readonly HashSet<string> _coolingDown = new(StringComparer.Ordinal);

    public List<string> Claims { get; } = new();

    /// <summary>
    /// Constant, so claims never run out here; only the cooldown can block one.
    /// </summary>
    public int GetRemainingClaims(string packId) => 5;

    public bool IsCountdownInProgress(string packId) => _coolingDown.Contains(packId);

    public ItemStatus GetPackStatus(string packId) => IsCountdownInProgress(packId) ? ItemStatus.InProgress : ItemStatus.Normal;

    public string GetFormattedCountdownTime(string packId) => IsCountdownInProgress(packId) ? "23:59:59" : "";

    /// <summary>
    /// A claim during a cooldown returns without being recorded or calling back. Otherwise the
    /// state is updated before the callback runs, so the callback already sees the pack cooling
    /// down. The rewards are not granted.
    /// </summary>
    public void ClaimRewards(string packId, IReadOnlyDictionary<string, int>? rewards, Action? onClaimComplete)
    {
        if (IsCountdownInProgress(packId)) return;
        _coolingDown.Add(packId);
        Claims.Add(packId);
        onClaimComplete?.Invoke();
    }

    public void EndCooldowns() => _coolingDown.Clear();
}
