/*
 * Gathers fixed strings as compile-time constants, with no logic or state. Nothing here checks a
 * value against a table, so a mistyped one still compiles and simply matches nothing when
 * compared.
 */
namespace Fruitfall.Gameplay.Keys;

/// <summary>Tutorial step ids (they must equal the tutorial table's) and the items the tutorial hands out.</summary>
public static class FTUEMiscValue
{
    public const string FirstBoosterStepId = "first_booster";
    public const string SecondBooster = "second_booster";
    public const string ThirdBooster = "third_booster";
    public const string FirstLose = "first_lose";
    public const string FirstGacha = "first_gacha";
    public const string FirstBoosterGachaStepId = "first_gacha_booster";
    public const string FirstBoosterGachaReward = "first_gacha_booster_reward";
    public const string FirstCharacterGachaStepId = "first_gacha_character";
    public const string FirstCharacterGachaCategory = "first_gacha_character_category";
    public const string FirstCharacterGachaReward = "first_gacha_character_reward";
    /// <summary>
    /// An item id rather than a step id, as is the next one; the differing letter case matters to
    /// an ordinal comparison.
    /// </summary>
    public const string FirstCharacterUnlockId = "character_fish";
    public const string FirstBoosterUnlockId = "BombMove";
    public const string SecondGacha = "second_gacha";
}
