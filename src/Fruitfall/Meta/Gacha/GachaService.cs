using Fruitfall.Engine.DI;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Time;
using Fruitfall.Framework.Extension;

namespace Fruitfall.Meta.Gacha;

/// <summary>
/// Draws the rewards of one pull of a gacha pack, by weight, from the pack's pools. It only draws: its callers
/// spend the price and grant what it returns.
/// </summary>
public sealed class GachaService
{
    private readonly GachaBlueprint _gachaBlueprint;
    private readonly GachaPoolBlueprint _gachaPoolBlueprint;
    private readonly IRandomSource _random;

    [Inject]
    public GachaService(GachaBlueprint gachaBlueprint, GachaPoolBlueprint gachaPoolBlueprint, GameHost host)
        : this(gachaBlueprint, gachaPoolBlueprint, (host ?? throw new ArgumentNullException(nameof(host))).Random)
    {
    }

    /// <param name="random">The seeded source of the draws.</param>
    public GachaService(GachaBlueprint gachaBlueprint, GachaPoolBlueprint gachaPoolBlueprint, IRandomSource random)
    {
        _gachaBlueprint = gachaBlueprint ?? throw new ArgumentNullException(nameof(gachaBlueprint));
        _gachaPoolBlueprint = gachaPoolBlueprint ?? throw new ArgumentNullException(nameof(gachaPoolBlueprint));
        _random = random ?? throw new ArgumentNullException(nameof(random));
    }

    /// <summary>
    /// The draws of one pull of pack <paramref name="gachaId"/>, each pool drawn its table count times
    /// <paramref name="time"/> (the pull multiplier: 1, 10, 3...), with replacement, pool by pool in the pack's order.
    /// </summary>
    /// <exception cref="InvalidDataException">The pack, or one of its pools, is not in its table; nothing is drawn.</exception>
    public IReadOnlyList<GachaReward> DoGacha(string gachaId, int time)
    {
        ArgumentNullException.ThrowIfNull(gachaId);
        var pack = _gachaBlueprint.GetDataById(gachaId);
        // Every pool is looked up before the first draw: a pack with a missing pool draws nothing at all.
        var pools = new List<(GachaPoolRecord Pool, long Draws)>(pack.GachaPackId.Count);
        long total = 0;
        foreach (var (poolId, draws) in pack.GachaPackId)
        {
            var pool = _gachaPoolBlueprint.GetDataById(poolId);
            var count = Math.Max(0L, (long)draws * time);
            pools.Add((pool, count));
            total += count;
        }
        var rewards = new List<GachaReward>((int)Math.Min(total, 10_000));
        foreach (var (pool, draws) in pools)
        {
            if (draws == 0) continue;
            if (pool.ItemIdToData.Count == 0) throw new InvalidDataException("Gacha pool " + pool.PackId + " has no items to draw.");
            var weights = new Dictionary<string, float>(pool.ItemIdToData.Count, StringComparer.Ordinal);
            foreach (var (itemId, item) in pool.ItemIdToData) weights.Add(itemId, item.Weight);
            for (long i = 0; i < draws; i++)
            {
                var item = pool.ItemIdToData[weights.RandomGachaWithWeight(0, _random)];
                rewards.Add(new GachaReward(item.Item, item.Amount, item.Rarity));
            }
        }
        return rewards;
    }
}
