/*
 * Supplies sound keys in two forms: compile-time constants for single sounds, and one merge list
 * that is built when the type is initialised and then shared by all readers.
 */
namespace Fruitfall.Gameplay.Keys;

/// <summary>Asset keys of the game's music and sounds.</summary>
public static class SoundAddressableKey
{
    public const string BGMHome = "bg_home";
    public const string BGMRaceMode = "bg_racemode";
    public const string BGMSpeedMode = "bg_speedmode";
    public const string SfxRainbow = "sfx_booster_rainbow";
    public const string SfxKnife = "sfx_booster_knife";
    public const string SfxShuffle = "sfx_booster_shuffle";
    public const string SfxLoading = "sfx_loading";
    public const string SfxWin = "sfx_win";
    public const string SfxWarningDanger = "sfx_warning_danger";
    public const string SfxShopUnlocked = "sfx_shop_unlocked";
    public const string SfxPopupNoAds = "sfx_popup_no_ads";
    public const string SfxNewHighScore = "sfx_new_highscore";
    public const string SfxGacha = "sfx_gacha";
    public const string SfxDailyRewardSpecial = "sfx_dailyreward_special";
    public const string SfxDailyRewardNormal = "sfx_dailyreward_normal";
    public const string SfxCompleteQuest = "sfx_complete_quest";
    public const string SfxBoosterLightning = "sfx_booster_lightning";
    public const string SfxBoosterBomb = "sfx_booster_bomb";
    public const string SfxBoosterFireWork = "sfx_booster_firework";
    public const string SfxFillMoney = "sfx_fill_money";
    public const string SfxNewLevel = "sfx_new_level";
    public const string SfxNewItem = "sfx_new_item";

    /// <summary>
    /// Merge sounds by merged item id − 1. The largest two items share the last sound, so the list holds eleven
    /// entries with "sfx_merge_10" twice.
    /// </summary>
    public static readonly IReadOnlyList<string> SfxMerge = BuildMergeSounds();

    /// <summary>
    /// Runs once, from the initialiser of SfxMerge. Ids 1 to 11 map to indexes 0 to 10; id 0 or 12
    /// would fall outside the array and throw.
    /// </summary>
    private static string[] BuildMergeSounds()
    {
        var sounds = new string[11];
        // Key numbers start at 1 while indexes start at 0: i = 0 gives "sfx_merge_1" and i = 9
        // gives "sfx_merge_10".
        for (var i = 0; i < 10; i++) sounds[i] = "sfx_merge_" + (i + 1);
        // Index 10, for id 11, is set apart because the loop stops before it; without this line
        // the entry would stay null.
        sounds[10] = "sfx_merge_10";
        return sounds;
    }
}
