using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Tasks;
using Fruitfall.Engine.UI;
using Fruitfall.Framework.Logging;
using Fruitfall.PlayerData.Blueprints;
using Fruitfall.PlayerData.Connectivity;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.PlayerData.Records;

namespace Fruitfall.PlayerData.DailyReward;

/// <summary>
/// Owns the daily reward cycle: one day per row of the daily reward table, unlocked at most once every 24 hours by a
/// check, claimed all at once, and a new cycle once every day is claimed and another 24 hours have passed. Times are
/// the host clock's local time, so tests move the days by hand.
/// </summary>
public class PaviskDailyRewardController : IPaviskControllerData
{
    private readonly IInternetService _internetService;
    private readonly PaviskDailyRewardData _dailyRewardData;
    private readonly PaviskDailyRewardBlueprint _dailyRewardBlueprint;
    private readonly PaviskInventoryDataController _inventory;
    private readonly SemaphoreSlim _checkGate = new(1, 1);
    private readonly PaviskCurrencyBlueprint _currencyBlueprint;
    private readonly GameHost _host;
    private readonly ILogService _logService;

    public PaviskDailyRewardController(IInternetService internetService, PaviskDailyRewardData dailyRewardData, PaviskDailyRewardBlueprint dailyRewardBlueprint,
        PaviskInventoryDataController inventory, PaviskCurrencyBlueprint currencyBlueprint,
        GameHost host, ILogService logService)
    {
        _internetService = internetService ?? throw new ArgumentNullException(nameof(internetService));
        _dailyRewardData = dailyRewardData ?? throw new ArgumentNullException(nameof(dailyRewardData));
        _dailyRewardBlueprint = dailyRewardBlueprint ?? throw new ArgumentNullException(nameof(dailyRewardBlueprint));
        _inventory = inventory ?? throw new ArgumentNullException(nameof(inventory));
        _currencyBlueprint = currencyBlueprint ?? throw new ArgumentNullException(nameof(currencyBlueprint));
        _host = host ?? throw new ArgumentNullException(nameof(host));
        _logService = logService ?? throw new ArgumentNullException(nameof(logService));
    }

    /// <summary>
    /// Unlocks the first locked day once 24 hours have passed since the last unlock, or starts a new cycle when every
    /// day is claimed. Checks run one at a time.
    /// </summary>
    public async Task CheckRewardStatus()
    {
        await _checkGate.WaitAsync();
        try
        {
            var now = _host.Clock.Now;
            if (!_internetService.IsDifferentDay(_dailyRewardData.LastRewardedDate, now)) return;
            FitToTable();
            var statuses = _dailyRewardData.RewardStatus;
            var firstLocked = statuses.IndexOf(RewardStatus.Locked);
            if (firstLocked >= 0)
            {
                statuses[firstLocked] = RewardStatus.Unlocked;
                _dailyRewardData.LastRewardedDate = now;
            }
            else if (!statuses.Contains(RewardStatus.Unlocked)) StartNewCycle(now);
        }
        finally
        {
            _checkGate.Release();
        }
    }

    /// <summary>Whether any day can be claimed.</summary>
    public bool CanClaimReward() => _dailyRewardData.RewardStatus.Contains(RewardStatus.Unlocked);

    /// <summary>The index before the first locked day; the last index when no day is locked.</summary>
    public int GetCurrentDayIndex()
    {
        var statuses = _dailyRewardData.RewardStatus;
        var firstLocked = statuses.IndexOf(RewardStatus.Locked);
        return firstLocked >= 0 ? firstLocked - 1 : statuses.Count - 1;
    }

    /// <summary>The status of a day counted from 1; a day the current cycle does not have yet is locked.</summary>
    public RewardStatus GetDateRewardStatus(int day)
    {
        var statuses = _dailyRewardData.RewardStatus;
        return day >= 1 && day <= statuses.Count ? statuses[day - 1] : RewardStatus.Locked;
    }

    /// <summary>Makes a day (counted from 1) claimable whatever its status, for taking it early.</summary>
    public void UnlockDailyReward(int day)
    {
        if (day < 1) throw new ArgumentOutOfRangeException(nameof(day), day, "Days are counted from 1.");
        FitToTable(atLeast: day);
        _dailyRewardData.RewardStatus[day - 1] = RewardStatus.Unlocked;
    }

    /// <summary>
    /// Claims every claimable day in order: its rewards are granted through the inventory (balances change at once,
    /// icons fly from the day's rectangle afterwards) and the day becomes claimed. A day whose table row or rewards
    /// cannot be granted stays claimable and is logged, so nothing is marked taken that was not given.
    /// </summary>
    public void ClaimAllAvailableReward(IReadOnlyDictionary<int, RectTransform?> dayToView, string? claimSoundKey = null)
    {
        ArgumentNullException.ThrowIfNull(dayToView);
        var statuses = _dailyRewardData.RewardStatus;
        for (var i = 0; i < statuses.Count; i++)
        {
            if (statuses[i] != RewardStatus.Unlocked) continue;
            var day = i + 1;
            if (!_dailyRewardBlueprint.TryGetValue(day, out var row))
            {
                _logService.Error("The daily reward table (PaviskDailyReward) has no day " + day + "; the day stays claimable.");
                continue;
            }
            if (!CanGrantAll(row)) continue;
            dayToView.TryGetValue(row.Day, out var start);
            foreach (var reward in row.Reward.Values)
                _inventory.AddGenericReward(reward.RewardId, reward.RewardValue, start, claimSoundKey).Forget();
            statuses[i] = RewardStatus.Claimed;
        }
    }

    public DateTime GetFirstTimeOpenedDate() => _dailyRewardData.FirstTimeOpenedDate;

    private bool CanGrantAll(PaviskDailyRewardRecord row)
    {
        foreach (var reward in row.Reward.Values)
        {
            if (_currencyBlueprint.ContainsKey(reward.RewardId) || _inventory.HasItem(reward.RewardId)) continue;
            _logService.Error("Day " + row.Day + " of the daily reward grants " + reward.RewardId + ", which is neither a currency nor an item of the inventory; the day stays claimable.");
            return false;
        }
        return true;
    }

    private void StartNewCycle(DateTime now)
    {
        var statuses = _dailyRewardData.RewardStatus = new List<RewardStatus>();
        var days = _dailyRewardBlueprint.Count;
        if (days == 0)
        {
            _logService.Warning("The daily reward table (PaviskDailyReward) is empty; there is no cycle to start.");
            return;
        }
        for (var i = 0; i < days; i++) statuses.Add(RewardStatus.Locked);
        statuses[0] = RewardStatus.Unlocked;
        _dailyRewardData.LastRewardedDate = now;
    }

    // A stored cycle shorter than the table (the table grew) gets its new days locked; one longer (the table shrank)
    // drops the days the table no longer has, so none of them can stay claimable for ever and block the next cycle.
    private void FitToTable(int atLeast = 0)
    {
        var statuses = _dailyRewardData.RewardStatus;
        var days = Math.Max(_dailyRewardBlueprint.Count, atLeast);
        while (statuses.Count < days) statuses.Add(RewardStatus.Locked);
        if (atLeast == 0 && days > 0 && statuses.Count > days) statuses.RemoveRange(days, statuses.Count - days);
    }
}
