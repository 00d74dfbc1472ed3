/*
 * Lets the code that notices a moment ask for its event without knowing the record's class, name
 * or parameters. BaseAnalyticEventFactory implements all of it with virtual methods, so a game
 * overrides only what it reports differently. There, asking for an event only builds it; the
 * caller still has to track it.
 */
using Fruitfall.Analytics.Trackers;

namespace Fruitfall.Analytics.Events;

/// <summary>
/// Which event the game reports for each ad, level and tutorial moment, the names of the template's user
/// properties, and the Firebase and ByteBrew tailorings. Exactly one concrete factory exists in the game.
/// </summary>
public interface IAnalyticEventFactory
{
    IEvent BannerAdShow();
    IEvent BannerAdLoadFail(string message);
    IEvent BannerAdLoad();
    IEvent InterstitialEligible(string placement);
    /// <summary>
    /// Where both are passed, the level comes before the placement, the reverse of the order in the
    /// ad records' constructors.
    /// </summary>
    IEvent InterstitialShow(int level, string placement);
    IEvent InterstitialShowCompleted(int level, string placement);
    IEvent InterstitialClick(string placement);
    IEvent InterstitialDownloaded(string placement, long loadingMilis);
    IEvent InterstitialDownloadFailed(string placement, string message, long loadingMilis);
    IEvent InterstitialCalled(string placement);
    /// <summary>
    /// The result may be an event without a name, which is not sent; the base factory returns one.
    /// </summary>
    IEvent RewardedInterstitialAdDisplayed(int level, string placement);
    IEvent RewardedVideoEligible(string placement);
    IEvent RewardedVideoOffer(string placement);
    IEvent RewardedVideoDownloaded(string placement, long loadingMilis);
    IEvent RewardedVideoCalled(string placement);
    IEvent RewardedVideoShow(int level, string placement);
    IEvent RewardedVideoShowFail(string placement, string? message);
    IEvent RewardedLoadFail(string placement, string message);
    /// <summary>
    /// Covers both endings of a rewarded ad, so isRewarded decides which event comes back.
    /// </summary>
    IEvent RewardedVideoShowCompleted(int level, string placement, bool isRewarded);
    IEvent RewardedVideoClick(string placement);
    IEvent AppOpenCalled();
    IEvent AppOpenEligible();
    IEvent AppOpenLoadFailed();
    IEvent AppOpenLoaded();
    IEvent AppOpenFullScreenContentClosed();
    IEvent AppOpenFullScreenContentFailed();
    IEvent AppOpenFullScreenContentOpened();
    IEvent AppOpenClicked();
    /// <summary>
    /// An implementation may ignore an argument: the base factory leaves out loseCount here and
    /// winCount in LevelWin.
    /// </summary>
    IEvent LevelLose(int level, int timeSpent, int loseCount);
    IEvent LevelStart(int level, int gold);
    IEvent LevelWin(int level, int timeSpent, int winCount);
    IEvent FirstWin(int level, int timeSpent);
    IEvent LevelSkipped(int level, int timeSpent);
    IEvent TutorialCompletion(bool success, string tutorialId);

    /// <summary>Called before every event of the analytic handler.</summary>
    void ForceUpdateAllProperties();

    /// <summary>
    /// These methods return the property's name, not its value.
    /// </summary>
    string LevelMaxProperty();
    string LastLevelProperty();
    string LastAdsPlacementProperty();
    string TotalInterstitialAdsProperty();
    string TotalRewardedAdsProperty();
    string TotalVirtualCurrencySpentProperty();
    string TotalVirtualCurrencyEarnedProperty();
    string DaysPlayedProperty();
    string RetentionDayProperty();

    /// <summary>
    /// Tailoring for one back end; the base factory returns one lasting object, not a copy.
    /// </summary>
    AnalyticsEventCustomizationConfig FireBaseAnalyticsEventCustomizationConfig();
    AnalyticsEventCustomizationConfig ByteBrewAnalyticsEventCustomizationConfig();
}
