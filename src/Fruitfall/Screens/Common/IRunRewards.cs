namespace Fruitfall.Screens.Common;

/// <summary>One result of a pack pull: a currency, how much of it, and the id of its rarity row.</summary>
public readonly record struct PullResult(string CurrencyId, int Amount, string Rarity);

/// <summary>The reward services the run's popups use: pack pulls and the repeating rewards.</summary>
public interface IRunRewards
{
    /// <summary>Pulls <paramref name="pulls"/> times from the gacha <paramref name="gachaId"/>; grants nothing itself.</summary>
    IReadOnlyList<PullResult> DoGacha(string gachaId, int pulls);

    /// <summary>Grants every repeating reward that is due.</summary>
    void ClaimRepeatedReward();
}
