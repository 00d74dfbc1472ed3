using Fruitfall.PlayerData.Blueprints;
using Fruitfall.PlayerData.Tutorial;
using Fruitfall.Tables.Game;

namespace Fruitfall.Meta.Gacha;

/// <summary>
/// The gacha's part of the tutorial: which pulls the tutorial allows before the gacha is open to all, and the gift a
/// tutorial pull brings: the unlock price in shards of the character "character_fish" from the character pack, of
/// the booster "BombMove" from the booster pack. A tutorial pull draws exactly that gift, so the cards shown are
/// the shards granted.
/// </summary>
public sealed class GachaTutorial
{
    public const string FirstGacha = "first_gacha";
    public const string SecondGacha = "second_gacha";
    public const string FirstGachaCharacter = "first_gacha_character";
    public const string FirstGachaBooster = "first_gacha_booster";
    public const string FirstGachaCharacterReward = "first_gacha_character_reward";
    public const string FirstGachaBoosterReward = "first_gacha_booster_reward";
    public const string FirstEquipCharacter = "first_equip_character";
    public const string FirstBoosterSlotConfirm = "first_booster_slot_confirm";
    public const string TutorialCharacterId = "character_fish";
    public const string TutorialBoosterId = "BombMove";
    public const string TutorialRarity = "Common";

    private readonly PaviskFTUEDataController _steps;
    private readonly CharacterBlueprint _characters;
    private readonly BoosterBlueprint _boosters;
    private readonly PaviskCurrencyBlueprint _currencies;

    public GachaTutorial(PaviskFTUEDataController steps, CharacterBlueprint characters, BoosterBlueprint boosters, PaviskCurrencyBlueprint currencies)
    {
        _steps = steps ?? throw new ArgumentNullException(nameof(steps));
        _characters = characters ?? throw new ArgumentNullException(nameof(characters));
        _boosters = boosters ?? throw new ArgumentNullException(nameof(boosters));
        _currencies = currencies ?? throw new ArgumentNullException(nameof(currencies));
    }

    /// <summary>Both gacha tutorials are done: every pull is open.</summary>
    public bool IsDone => _steps.IsFinishedStep(FirstGachaBooster) && _steps.IsFinishedStep(FirstGachaCharacter);

    /// <summary>The pack's tutorial pull is due: its step has begun and its reward is not yet claimed.</summary>
    public bool IsRewardPending(string packId)
    {
        var isCharacterPack = packId == GachaScreenBadgeVariable.CharacterPackId;
        return _steps.IsFinishedStep(isCharacterPack ? FirstGacha : SecondGacha)
            && !_steps.IsFinishedStep(isCharacterPack ? FirstGachaCharacterReward : FirstGachaBoosterReward);
    }

    /// <summary>A single pull of the pack now is the tutorial's, not a draw from the pools.</summary>
    public bool IsTutorialPull(string packId) => !IsDone && IsRewardPending(packId);

    /// <summary>What the pack's tutorial pull grants: the tutorial item's unlock price in its shard currency, as a common draw.</summary>
    public GachaReward Gift(string packId)
    {
        var (shardCurrencyId, shards) = packId == GachaScreenBadgeVariable.CharacterPackId
            ? (_characters.GetDataById(TutorialCharacterId).ShardCurrencyId, _characters.GetDataById(TutorialCharacterId).LevelData[1].RequiredShard)
            : (_boosters.GetDataById(TutorialBoosterId).ShardCurrencyId, _boosters.GetDataById(TutorialBoosterId).LevelData[1].RequiredShard);
        return new GachaReward(shardCurrencyId, shards, TutorialRarity);
    }

    /// <summary>The tutorial item a tutorial pull of the pack shows: its id, its display name and its shard icon.</summary>
    public (string ItemId, string Name, string IconAddressable) GiftCard(string packId)
    {
        if (packId == GachaScreenBadgeVariable.CharacterPackId)
        {
            var character = _characters.GetDataById(TutorialCharacterId);
            return (TutorialCharacterId, character.Name, _currencies.GetDataById(character.ShardCurrencyId).IconAddressable);
        }
        var booster = _boosters.GetDataById(TutorialBoosterId);
        return (TutorialBoosterId, booster.Name, _currencies.GetDataById(booster.ShardCurrencyId).IconAddressable);
    }

    /// <summary>The highlight name of a pack's tab, as the tutorial table points at it.</summary>
    public static string TabTargetName(string packId) => packId switch
    {
        GachaScreenBadgeVariable.CharacterPackId => "CharacterPackButton",
        GachaScreenBadgeVariable.BoosterPackId => "BoosterPackButton",
        _ => "GachaPack_" + packId,
    };
}
