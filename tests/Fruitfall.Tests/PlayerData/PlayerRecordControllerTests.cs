/*
 * Drives the player-data controllers over a fresh PlayerDataScope and checks the effects in the
 * controller's properties, in the bound record object and in the text kept by the key-value store.
 * xUnit builds a new instance of the class for each test, so no record survives from one test to
 * the next, and Dispose tears the scope down. A test puts table rows or stored text in place
 * first, calls LoadUserData, and then resolves a controller and acts on it. The session test
 * resolves its controller before the load, to see the unbound state as well.
 */
using Fruitfall.Engine.Storage;
using Fruitfall.Framework.Config;
using Fruitfall.PlayerData.Ads;
using Fruitfall.PlayerData.Blueprints;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.PlayerData.Level;
using Fruitfall.PlayerData.Records;
using Fruitfall.PlayerData.Session;
using Fruitfall.PlayerData.Settings;
using Fruitfall.PlayerData.Signals;
using Fruitfall.PlayerData.Tutorial;

namespace Fruitfall.Tests.PlayerData;

/// <summary>The level, settings, ad-counter, session and tutorial-progress controllers over their bound records.</summary>
public sealed class PlayerRecordControllerTests : IDisposable
{
    private readonly PlayerDataScope _scope = new();

    public void Dispose() => _scope.Dispose();

    [Fact]
    public void ALostLevelIsAnnouncedBeforeItIsCountedAndStartsASave()
    {
        _scope.LoadUserData();
        var level = _scope.Resolve<PaviskLevelDataController>();
        var ended = new List<string>();
        // The handler reads TotalLose while the signal is being delivered, which is how the order
        // becomes visible: the first loss reports 0 and the second 1. Counting before announcing
        // would give 1 and 2.
        _scope.Bus.Subscribe<LevelEndedSignal>(s => ended.Add(s.Level + " " + s.IsWin + " " + s.Time + " " + (s.CurrentIdToValue == null) + " lost before: " + level.TotalLose));

        level.LoseCurrentLevel(30);
        level.LoseCurrentLevel(45);

        Assert.Equal(["1 False 30 True lost before: 0", "1 False 45 True lost before: 1"], ended);
        Assert.Equal(2, level.GetCurrentLevelData().LoseCount);
        Assert.Equal(2, level.TotalLose);
        // A second store opened on the same file sees only what has reached the disk, so this
        // holds only if losing a level has written the record with no save call from the test.
        Assert.Contains("\"LoseCount\":2", new KeyValueStore(_scope.Game.Store.FilePath).GetString("LD-PaviskUserLevelData"));
    }

    [Fact]
    public void SelectingALevelSavesItAndAllLevelsFollowTheLevelTable()
    {
        // The rows are out of order on purpose (2, 1, 3), so that a list sorted by level number
        // would differ from one that keeps the table's order. The quotes keep "Coin,AdsTicket" in
        // one cell.
        _scope.Fill<PaviskLevelBlueprint>("Level,PrefabName,Description,Rewards,AltReward\n2,l2,,,\n1,l1,,\"Coin,AdsTicket\",Coin:5\n3,l3,,,");
        _scope.LoadUserData();
        var level = _scope.Resolve<PaviskLevelDataController>();

        level.SelectLevel(3);

        Assert.Equal(3, level.CurrentLevel);
        Assert.Contains("\"CurrentLevel\":3", new KeyValueStore(_scope.Game.Store.FilePath).GetString("LD-PaviskUserLevelData"));
        Assert.Equal([2, 1, 3], level.GetAllLevels().Select(l => l.Level));
        Assert.Equal(3, _scope.Resolve<PaviskUserLevelData>().LevelToLevelData.Count);
        // Selecting level 3 moves CurrentLevel but leaves MaxLevel at 0, so the two must not be
        // derived from each other.
        Assert.Equal(0, level.MaxLevel);
    }

    [Fact]
    public void UnlockingAFeatureTwiceLeavesTheMaskAsItWas()
    {
        _scope.LoadUserData();
        var level = _scope.Resolve<PaviskLevelDataController>();

        level.UnlockFeature(PaviskItemData.UnlockType.Shard);
        var once = level.UnlockedFeature;
        level.UnlockFeature(PaviskItemData.UnlockType.Shard);

        // The unlocked features are bit flags: Default is set from the start and Shard is OR-ed
        // in. A repeated unlock has to leave the bits alone, where a toggle would clear Shard
        // again.
        Assert.Equal(PaviskItemData.UnlockType.Default | PaviskItemData.UnlockType.Shard, once);
        Assert.Equal(once, level.UnlockedFeature);
    }

    [Fact]
    public void SwitchesTurnAVolumeOffAndBackToFullAndFlipVibration()
    {
        _scope.LoadUserData();
        var settings = _scope.Resolve<PaviskSettingDataController>();
        var sound = _scope.Resolve<SoundSetting>();
        // A start value other than 0 or 1 shows that the switch does not remember the earlier
        // volume: 0.4 goes to 0, then to 1.
        sound.SoundValue.Value = 0.4f;

        settings.SetSoundOnOff();
        Assert.Equal(0f, sound.SoundValue.Value);
        settings.SetSoundOnOff();
        Assert.Equal(1f, sound.SoundValue.Value);
        settings.SetMusicOnOff();
        Assert.False(settings.IsMusicOn);
        settings.SetVibrationOnOff();
        Assert.False(settings.IsVibrationOn);
        Assert.False(_scope.Resolve<PaviskUserSettingData>().IsVibrationEnable);
    }

    [Fact]
    public void WatchedAdsAreCountedPerKind()
    {
        _scope.LoadUserData();
        var ads = _scope.Resolve<PaviskAdsController>();

        ads.UpdateWatchedInterstitialAds();
        ads.UpdateWatchedRewardedAds();
        ads.UpdateWatchedRewardedAds();

        Assert.Equal((1, 2), (ads.WatchInterstitialAds, ads.WatchRewardedAds));
    }

    [Fact]
    public void TheSessionCountIsZeroUntilTheRecordsAreBoundAndThenCountsThisSessionOnce()
    {
        var session = _scope.Resolve<PaviskGameSessionDataController>();
        Assert.Equal(0, session.OpenTime);

        _scope.LoadUserData();
        // Ten frames give a count that rises on every frame the chance to show itself; the session
        // must still count as 1.
        for (var i = 0; i < 10; i++) _scope.Game.Host.Step();

        Assert.Equal(1, session.OpenTime);
        // The records can be bound only once per scope. The second load throws, and the count
        // after it proves that the refused load did not count the session again.
        Assert.Throws<InvalidOperationException>(() => _scope.Run(Fruitfall.Tests.Framework.DI.InFrame.Run(_scope.Game.Host, _scope.Resolve<UserDataManager>().LoadUserData)));
        Assert.Equal(1, session.OpenTime);
    }

    [Fact]
    public void CompletingAStepCompletesItsPreviousStepsOnceDepthFirst()
    {
        // The PreviousSteps form a loop: C needs A and B, B needs A, and A needs C. Completing C
        // records C, then A (whose C is already finished), then B (whose A is finished), giving C,
        // A, B. A step therefore has to be recorded before its previous steps are visited, or the
        // walk would never end.
        _scope.Fill<PaviskFTUEBlueprint>("""
            Id,EnableTrigger,NextStepId,PreviousSteps,ScreenLocation,RequireTriggerComplete,RequireCondition,HighLightPath,ButtonCanClick,Radius,HandAnchor,HandRotation,HandSizeDelta
            A,False,,C,,,,,False,0,Bottom,0|0|0,1|1
            B,False,,A,,,,,False,0,Bottom,0|0|0,1|1
            C,False,,"A,B",,,,,False,0,Bottom,0|0|0,1|1
            """);
        _scope.LoadUserData();
        var ftue = _scope.Resolve<PaviskFTUEDataController>();

        ftue.CompleteStep("C");
        ftue.CompleteStep("C");

        Assert.Equal(["C", "A", "B"], _scope.Resolve<PaviskFTUEData>().FinishedStep);
        Assert.True(ftue.IsFinishedStep("B"));
        Assert.False(ftue.IsFinishedStep("D"));
    }

    [Fact]
    public void AFinishedStepIsNotLookedUpAgainAndAnUnknownOneFailsWithTheTablesError()
    {
        // The stored record names a step that the table lacks. Completing it again passes quietly,
        // which shows that the finished check comes before the table lookup; "other" is not
        // finished, so it reaches the lookup and fails.
        _scope.Stored("LD-PaviskFTUEData", """{"FinishedStep":["not_in_table"]}""");
        _scope.LoadUserData();
        var ftue = _scope.Resolve<PaviskFTUEDataController>();

        ftue.CompleteStep("not_in_table");
        var error = Assert.Throws<InvalidDataException>(() => ftue.CompleteStep("other"));

        Assert.Equal("Blueprint PaviskFTUEBlueprint doesn't contain Id other", error.Message);
    }
}
