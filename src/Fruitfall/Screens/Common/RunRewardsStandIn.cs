using Fruitfall.Engine.Hosting;
using Fruitfall.PlayerData.Rewards;
using Fruitfall.Tables.Game;

namespace Fruitfall.Screens.Common;

/// <summary>
/// Pack pulls until the gacha is in the game: a pull gives a few shards of a random character at a random rarity.
/// Repeating rewards are the game's reward handler's.
/// </summary>
public sealed class RunRewardsStandIn : IRunRewards
{
    private readonly CharacterBlueprint _characters;
    private readonly RarityBlueprint _rarities;
    private readonly GameHost _host;
    private readonly PaviskRewardHandler _rewardHandler;

    public RunRewardsStandIn(CharacterBlueprint characters, RarityBlueprint rarities, GameHost host, PaviskRewardHandler rewardHandler)
    {
        _characters = characters ?? throw new ArgumentNullException(nameof(characters));
        _rarities = rarities ?? throw new ArgumentNullException(nameof(rarities));
        _host = host ?? throw new ArgumentNullException(nameof(host));
        _rewardHandler = rewardHandler ?? throw new ArgumentNullException(nameof(rewardHandler));
    }

    public IReadOnlyList<PullResult> DoGacha(string gachaId, int pulls)
    {
        var shards = new List<string>();
        foreach (var character in _characters.Values)
            if (!string.IsNullOrEmpty(character.ShardCurrencyId)) shards.Add(character.ShardCurrencyId);
        var ladder = new List<RarityRecord>(_rarities.Values);
        ladder.Sort(static (a, b) => a.Index.CompareTo(b.Index));
        var results = new List<PullResult>(Math.Max(0, pulls));
        if (shards.Count == 0 || ladder.Count == 0) return results;
        var random = _host.Random;
        for (var i = 0; i < pulls; i++)
        {
            // Rarer results are less likely: each step up the rarity ladder halves the chance.
            var rarity = 0;
            while (rarity < ladder.Count - 1 && random.Value < 0.45f) rarity++;
            results.Add(new PullResult(shards[random.Next(shards.Count)], random.Range(1, 6) * (rarity + 1), ladder[rarity].Rarity));
        }
        return results;
    }

    public void ClaimRepeatedReward() => _rewardHandler.ClaimRepeatedReward();
}
