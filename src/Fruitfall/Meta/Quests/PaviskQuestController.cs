using Fruitfall.Engine.UI;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Extension;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.Meta.Quests.Conditions;
using Fruitfall.Meta.Quests.Redirects;
using Fruitfall.PlayerData.Inventory;

namespace Fruitfall.Meta.Quests;

/// <summary>
/// One live quest: a handler on each stored entry of the lists being tracked, its status moved through the flags of
/// <see cref="QuestStatus"/> (each gained flag announced with its one <see cref="QuestStatusChangedSignal"/>), and
/// the rewards granted when the player collects it. Built by the quest manager through the scene's container.
/// </summary>
public sealed class PaviskQuestController : IDisposable
{
    private readonly IDependencyContainer _container;
    private readonly SignalBus _signalBus;
    private readonly PaviskInventoryDataController _inventory;
    private readonly ILogService _log;
    private readonly QuestStatusChangedSignal _statusChanged;
    private readonly Dictionary<ICondition.IProgress, ICondition.IProgress.IHandler> _handlers = new(ReferenceEqualityComparer.Instance);

    public PaviskQuestController(IDependencyContainer container, SignalBus signalBus, PaviskInventoryDataController inventory, ILogService log)
    {
        _container = container ?? throw new ArgumentNullException(nameof(container));
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        _inventory = inventory ?? throw new ArgumentNullException(nameof(inventory));
        _log = log ?? throw new ArgumentNullException(nameof(log));
        _statusChanged = new QuestStatusChangedSignal(this);
    }

    public QuestRecord Record { get; set; } = null!;

    /// <summary>The quest's stored progress: its status and its entries, list by list.</summary>
    public PaviskQuestProgress.Quest Progress { get; set; } = null!;

    public QuestStatus Status => Progress.Status;

    /// <summary>Started, shown and completed, not yet collected.</summary>
    public bool IsClaimable => Progress.Status == QuestStatus.NotCollected;

    /// <summary>
    /// Attaches the handlers of the lists to track: the reset entries always, the start entries until the start, the
    /// show entries until the show, and the complete entries from the start until collection.
    /// </summary>
    public void Initialize()
    {
        AddProgressHandlers(Record.ResetConditions, Progress.ResetProgress);
        if (!Has(QuestStatus.Started)) AddProgressHandlers(Record.StartConditions, Progress.StartProgress);
        if (!Has(QuestStatus.Shown)) AddProgressHandlers(Record.ShowConditions, Progress.ShowProgress);
        if (Has(QuestStatus.Started) && !Has(QuestStatus.Collected)) AddProgressHandlers(Record.CompleteConditions, Progress.CompleteProgress);
    }

    /// <summary>
    /// Starts, shows and completes the quest, in that order, as far as its lists hold now; each step fires the status
    /// signal right after setting its flag, so a quest can go from 0 to 7 in one call with three signals.
    /// </summary>
    public void UpdateStatus()
    {
        if (!Has(QuestStatus.Started) && IsSatisfied(Progress.StartProgress))
        {
            Progress.Status |= QuestStatus.Started;
            RemoveProgressHandlers(Progress.StartProgress);
            AddProgressHandlers(Record.CompleteConditions, Progress.CompleteProgress);
            _signalBus.Fire(_statusChanged);
        }
        if (!Has(QuestStatus.Shown) && IsSatisfied(Progress.ShowProgress))
        {
            Progress.Status |= QuestStatus.Shown;
            RemoveProgressHandlers(Progress.ShowProgress);
            _signalBus.Fire(_statusChanged);
        }
        // The complete handlers stay attached: the quest's rows show their progress until it is collected.
        if (Has(QuestStatus.Started) && !Has(QuestStatus.Completed) && IsSatisfied(Progress.CompleteProgress))
        {
            Progress.Status |= QuestStatus.Completed;
            _signalBus.Fire(_statusChanged);
        }
    }

    /// <summary>The reset conditions hold; never for a quest without any, and never while it is claimable.</summary>
    public bool CanBeReset() => Record.ResetConditions.Count > 0 && !IsClaimable && IsSatisfied(Progress.ResetProgress);

    /// <summary>The handler of each complete entry, in order; fails with a missing key while they are not tracked (before the start, after collection).</summary>
    public IEnumerable<ICondition.IProgress.IHandler> GetCompleteProgressHandlers()
    {
        foreach (var entry in Progress.CompleteProgress) yield return _handlers[entry];
    }

    /// <summary>
    /// Collects a claimable quest: it is marked collected at once, then every reward is granted through the inventory,
    /// all together, the icons flying from <paramref name="startRect"/> when given. Anything but a claimable quest is
    /// left as it is, so a reward is never granted twice.
    /// </summary>
    public async Task CollectReward(RectTransform? startRect = null)
    {
        if (!IsClaimable) return;
        RemoveProgressHandlers(Progress.CompleteProgress);
        Progress.Status |= QuestStatus.Collected;
        var rewards = Record.Rewards;
        var grants = new Task[rewards.Count];
        for (var i = 0; i < rewards.Count; i++) grants[i] = _inventory.AddGenericReward(rewards[i].Id, rewards[i].Value, startRect, null);
        await Task.WhenAll(grants);
    }

    /// <summary>
    /// Goes to the quest's targets, in order. A target that names nothing the game has (a screen not built yet) is
    /// logged and skipped; so is one whose redirect fails.
    /// </summary>
    public async Task Redirect()
    {
        foreach (var target in Record.Target)
        {
            try
            {
                var handler = (IRedirectTarget.IHandler)_container.Instantiate(target.HandlerType);
                handler.RedirectTarget = target;
                await handler.Redirect();
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                _log.Error("[Quest] The redirect of quest " + Record.Id + " to " + target.GetType().Name + " failed: " + e.Message);
            }
        }
    }

    /// <summary>Detaches every handler.</summary>
    public void Dispose()
    {
        foreach (var handler in _handlers.Values) handler.Dispose();
        _handlers.Clear();
    }

    private bool Has(QuestStatus flag) => (Progress.Status & flag) != 0;

    private bool IsSatisfied(IReadOnlyList<ICondition.IProgress> entries)
    {
        for (var i = 0; i < entries.Count; i++)
            if (!_handlers.TryGetValue(entries[i], out var handler) || !handler.IsSatisfied()) return false;
        return true;
    }

    private void AddProgressHandlers(List<ICondition> conditions, IReadOnlyList<ICondition.IProgress> entries)
    {
        foreach (var (condition, entry) in conditions.StrictZip(entries))
        {
            if (_handlers.ContainsKey(entry)) continue;
            var handler = (ICondition.IProgress.IHandler)_container.Instantiate(entry.HandlerType);
            handler.Condition = condition;
            handler.Progress = entry;
            handler.Initialize();
            _handlers.Add(entry, handler);
        }
    }

    private void RemoveProgressHandlers(IReadOnlyList<ICondition.IProgress> entries)
    {
        for (var i = 0; i < entries.Count; i++)
        {
            if (!_handlers.Remove(entries[i], out var handler)) continue;
            handler.Dispose();
        }
    }
}
