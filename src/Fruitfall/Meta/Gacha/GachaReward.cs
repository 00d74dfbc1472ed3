namespace Fruitfall.Meta.Gacha;

/// <summary>One draw of a pull: a currency, how much of it, and the id of its rarity row.</summary>
public readonly record struct GachaReward(string Item, int Amount, string Rarity);
