namespace Fruitfall.Meta.Gacha;

/// <summary>The gacha's fixed badge ids and pack ids.</summary>
public static class GachaScreenBadgeVariable
{
    public const string BadgeBoosterId = "BadgeBooster";

    public const string BadgeCharacterId = "BadgeCharacter";

    public const string BoosterPackId = "booster_shard_pack_1";

    /// <summary>The pack selected when the gacha screen is first made.</summary>
    public const string CharacterPackId = "character_pack";
}
