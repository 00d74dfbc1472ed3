using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Tasks;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Logging;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.PlayerData.Session;

namespace Fruitfall.Gameplay.FreePacks;

/// <summary>
/// Free packs on a day-long cooldown per pack id, with a cap on paid claims. The claim count is kept with the
/// pack's record, so the cap holds across restarts; the cooldown reads the game's clock (local time), so it holds
/// across restarts too.
/// </summary>
public sealed class FreePackService : IFreePackService, IInitializable
{
    private readonly PaviskInventoryDataController _inventory;
    private readonly PaviskGameSessionDataController _sessions;
    private readonly FreePackDataController _packs;
    private readonly GameHost _host;
    private readonly ILogService _log;
    // The countdown label is read every frame: its text is rebuilt only when the shown second changes.
    private readonly Dictionary<string, (int Seconds, string Text)> _countdownTexts = new(StringComparer.Ordinal);

    public FreePackService(PaviskInventoryDataController inventory, PaviskGameSessionDataController sessions, FreePackDataController packs, GameHost host,
        ILogService log)
    {
        _inventory = inventory ?? throw new ArgumentNullException(nameof(inventory));
        _sessions = sessions ?? throw new ArgumentNullException(nameof(sessions));
        _packs = packs ?? throw new ArgumentNullException(nameof(packs));
        _host = host ?? throw new ArgumentNullException(nameof(host));
        _log = log ?? throw new ArgumentNullException(nameof(log));
    }

    /// <summary>
    /// Checks the stored claim counts; in the first session, forgets them. Runs when the scene starts and again
    /// each time the shop's free pack is shown.
    /// </summary>
    public void Initialize()
    {
        if (IsFirstGameSession())
        {
            _packs.ClearClaimCounts();
            return;
        }
        foreach (var packId in _packs.CountedPackIds.ToArray())
        {
            var count = _packs.GetClaimCount(packId);
            if (count >= 0 && count <= FreePackSetting.MaxDailyClaims) continue;
            var fixedCount = Math.Clamp(count, 0, FreePackSetting.MaxDailyClaims);
            _log.Warning("The stored claim count of free pack " + packId + " is " + count + ", out of 0.." + FreePackSetting.MaxDailyClaims + "; "
                + fixedCount + " is used.");
            _packs.SetClaimCount(packId, fixedCount);
        }
    }

    public bool IsFirstGameSession() => _sessions.OpenTime == 1;

    /// <summary>The pack's paid claims so far.</summary>
    public int GetDailyClaims(string packId) => Math.Max(0, _packs.GetClaimCount(packId));

    public int GetRemainingClaims(string packId) => FreePackSetting.MaxDailyClaims - GetDailyClaims(packId);

    public bool HasReachedMaxClaims(string packId) => GetDailyClaims(packId) >= FreePackSetting.MaxDailyClaims;

    public bool CanClaimRewards(string packId) => !HasReachedMaxClaims(packId) && GetTimeRemaining(packId) <= 0;

    /// <summary>
    /// Whole seconds of cooldown left (the fraction dropped); zero or less when the pack may be claimed. A last
    /// claim later than now (the clock was set back) counts as made now, so the cooldown never exceeds a day.
    /// </summary>
    public int GetTimeRemaining(string packId)
    {
        var seconds = _packs.GetRemainingCooldownSeconds(packId, _host.Clock.Now);
        if (seconds > FreePackSetting.DailyClaimCooldown) return FreePackSetting.DailyClaimCooldown;
        return seconds < int.MinValue ? int.MinValue : (int)seconds;
    }

    public bool IsCountdownInProgress(string packId) => GetTimeRemaining(packId) > 0;

    public ItemStatus GetPackStatus(string packId)
    {
        if (HasReachedMaxClaims(packId)) return ItemStatus.Completed;
        return IsCountdownInProgress(packId) ? ItemStatus.InProgress : ItemStatus.Normal;
    }

    /// <summary>The cooldown left as "hh:mm:ss" while an hour or more remains, else "mm:ss"; "00:00" when none.</summary>
    public string GetFormattedCountdownTime(string packId)
    {
        ArgumentNullException.ThrowIfNull(packId);
        var seconds = Math.Max(0, GetTimeRemaining(packId));
        if (_countdownTexts.TryGetValue(packId, out var cached) && cached.Seconds == seconds) return cached.Text;
        var text = FormatCountdown(seconds);
        _countdownTexts[packId] = (seconds, text);
        return text;
    }

    /// <summary>Seconds as "hh:mm:ss" from an hour on, else "mm:ss".</summary>
    public static string FormatCountdown(int seconds)
    {
        if (seconds < 0) seconds = 0;
        var hours = seconds / 3600;
        var minutes = seconds / 60 % 60;
        var rest = seconds % 60;
        return hours > 0 ? $"{hours:00}:{minutes:00}:{rest:00}" : $"{minutes:00}:{rest:00}";
    }

    /// <summary>
    /// With rewards: counts a claim, stores the claim (what it paid, now) and adds each currency in order. Without
    /// rewards (the gacha's free pull): stores the claim, which restarts the cooldown, and counts nothing. Then calls
    /// <paramref name="onClaimComplete"/>. A claim that is not allowed does nothing, and the action is not called.
    /// </summary>
    public void ClaimRewards(string packId, IReadOnlyDictionary<string, int>? rewards, Action? onClaimComplete)
    {
        ArgumentNullException.ThrowIfNull(packId);
        if (!CanClaimRewards(packId)) return;
        var paid = rewards == null ? new Dictionary<string, int>() : new Dictionary<string, int>(rewards);
        var record = new FreePackData { CurrencyIdToAmount = paid, LastClaimTime = _host.Clock.Now };
        _packs.UpdatePackData(packId, record);
        if (paid.Count > 0)
        {
            _packs.SetClaimCount(packId, GetDailyClaims(packId) + 1);
            foreach (var (currencyId, amount) in rewards!)
                _inventory.AddCurrency(amount, currencyId, null, null, 6, 10, 1f, 0.3f).Forget();
        }
        onClaimComplete?.Invoke();
    }
}
