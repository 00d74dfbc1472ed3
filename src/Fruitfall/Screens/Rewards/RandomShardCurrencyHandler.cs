using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Tasks;
using Fruitfall.Engine.Time;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Extension;
using Fruitfall.Framework.Signals;
using Fruitfall.PlayerData.Blueprints;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.PlayerData.Signals;
using Fruitfall.TemplateScreens.DailyReward;
using Fruitfall.UI.Queue;

namespace Fruitfall.Screens.Rewards;

/// <summary>
/// Turns every grant of "shard_random" into that many single shards of shard currencies drawn at random, and
/// queues the reward preview over the daily reward popup to show what came out. Grants made while a preview still
/// waits to open are added to that preview, so it shows everything that came out since the last one.
/// </summary>
public sealed class RandomShardCurrencyHandler : IInitializable, IDisposable
{
    public const string RandomShardCurrencyId = "shard_random";

    private readonly SignalBus _signalBus;
    private readonly PaviskCurrencyBlueprint _currencyBlueprint;
    private readonly PaviskInventoryDataController _inventory;
    private readonly GameQueueActionContext _queue;
    private readonly IRandomSource _random;
    private readonly Dictionary<string, int> _shardIdToAmount = new(StringComparer.Ordinal);
    private readonly List<string> _candidates = new();
    private readonly Action<OnUpdateCurrencySignal> _onUpdateCurrency;
    private RewardPreviewPopupModel? _waiting;

    public RandomShardCurrencyHandler(SignalBus signalBus, PaviskCurrencyBlueprint currencyBlueprint, PaviskInventoryDataController inventory,
        GameQueueActionContext queue, GameHost host)
    {
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        _currencyBlueprint = currencyBlueprint ?? throw new ArgumentNullException(nameof(currencyBlueprint));
        _inventory = inventory ?? throw new ArgumentNullException(nameof(inventory));
        _queue = queue ?? throw new ArgumentNullException(nameof(queue));
        _random = (host ?? throw new ArgumentNullException(nameof(host))).Random;
        _onUpdateCurrency = OnUpdateCurrency;
    }

    /// <summary>The shards of the last spread, currency id to count.</summary>
    public IReadOnlyDictionary<string, int> LastSpread => _shardIdToAmount;

    public void Initialize() => _signalBus.Subscribe(_onUpdateCurrency);

    public void Dispose() => _signalBus.TryUnsubscribe(_onUpdateCurrency);

    public void OnUpdateCurrency(OnUpdateCurrencySignal signal)
    {
        ArgumentNullException.ThrowIfNull(signal);
        if (!string.Equals(signal.Id, RandomShardCurrencyId, StringComparison.Ordinal)) return;
        AddRandomShards(signal.Amount);
        OpenShardRewardCurrencyPopup();
    }

    /// <summary>
    /// Adds <paramref name="shardCount"/> single shards, each of a shard currency of the table drawn uniformly
    /// ("shard_random" itself excluded). The "shard_random" balance is left as it is.
    /// </summary>
    public void AddRandomShards(int shardCount)
    {
        _shardIdToAmount.Clear();
        _candidates.Clear();
        foreach (var id in _currencyBlueprint.Keys)
            if (id.Contains("shard", StringComparison.Ordinal) && id != RandomShardCurrencyId) _candidates.Add(id);
        if (shardCount <= 0) return;
        for (var i = 0; i < shardCount; i++)
        {
            var id = _candidates.PickRandom(_random);
            _shardIdToAmount[id] = _shardIdToAmount.TryGetValue(id, out var count) ? count + 1 : 1;
            _inventory.AddCurrency(1, id, null, null, 6, 10, 1f, 0.3f).Forget();
        }
    }

    /// <summary>
    /// Queues the preview of the last spread over the daily reward popup; while a preview still waits there, the
    /// spread joins it instead. A spread that gave nothing shows nothing.
    /// </summary>
    public void OpenShardRewardCurrencyPopup()
    {
        if (_shardIdToAmount.Count == 0) return;
        if (_waiting != null)
        {
            foreach (var (id, count) in _shardIdToAmount)
                _waiting.ShardIdToAmount[id] = _waiting.ShardIdToAmount.TryGetValue(id, out var before) ? before + count : count;
            return;
        }
        var model = new RewardPreviewPopupModel(new Dictionary<string, int>(_shardIdToAmount, StringComparer.Ordinal));
        _waiting = model;
        var action = _queue.AddScreenToQueueAction<RewardPreviewPopupPresenter, RewardPreviewPopupModel, PaviskDailyRewardPopupView>(model);
        action.OnStart += _ =>
        {
            if (_waiting == model) _waiting = null;
        };
    }
}
