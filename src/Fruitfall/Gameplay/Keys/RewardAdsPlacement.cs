namespace Fruitfall.Gameplay.Keys;

/// <summary>Placement names of the game's rewarded ads, as the ad and analytics services know them.</summary>
public static class RewardAdsPlacement
{
    public const string UnlockItemByAds = "UnlockItemByAds";
    public const string BtnContinue = "BtnContinue";
    public const string SpecialMove = "SpecialMove";
    public const string FreePackPlacement = "FreePack";
    public const string ItemSkinSuggestion = "ItemSkinSuggestion";
    public const string LevelUp = "LevelUp";
    public const string ButterFly = "ButterFly";
    public const string BeforeInterReward = "BeforeInterReward";
}
