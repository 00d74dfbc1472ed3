/*
 * Checks how player records travel between the key-value store, the live instances held by the
 * container and the cache of the user data manager. Most tests put JSON into the store or a record
 * into the cache, call LoadUserData once, and then read the result through the controllers. The
 * order of calls matters: stored text and signal subscriptions must be in place before the load,
 * and nothing counts as written until a save has run. The last test uses reflection instead, to
 * hold the record classes to the registration and field rules that the binding needs. A fresh
 * scope per test keeps the records apart, and Dispose releases it.
 */
using System.Reflection;
using Fruitfall.Engine.Storage;
using Fruitfall.Framework.Config;
using Fruitfall.Framework.Extension;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.UserData;
using Fruitfall.PlayerData.Ads;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.PlayerData.Level;
using Fruitfall.PlayerData.Records;
using Fruitfall.PlayerData.Session;
using Fruitfall.PlayerData.Settings;
using Fruitfall.PlayerData.Tutorial;

namespace Fruitfall.Tests.PlayerData;

public sealed class UserDataManagerTests : IDisposable
{
    private readonly PlayerDataScope _scope = new();

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// Opens a second store over the same file, so the answer comes from what was written to disk
    /// and not from what the live store holds in memory.
    /// </summary>
    private bool OnDisk(string key) => new KeyValueStore(_scope.Game.Store.FilePath).Has(key);

    [Fact]
    public void FreshRecordsGetTheirDefaultsAndAreWrittenOnlyBySaving()
    {
        // A counter rather than a flag, so a signal fired twice would fail the test as well.
        var fired = 0;
        _scope.Bus.Subscribe<UserDataLoadedSignal>(() => fired++);

        _scope.LoadUserData();

        Assert.Equal(1, fired);
        var level = _scope.Resolve<PaviskLevelDataController>();
        var settings = _scope.Resolve<PaviskSettingDataController>();
        Assert.Equal(1, level.CurrentLevel);
        Assert.Equal(LevelData.Status.Locked, level.GetCurrentLevelData().LevelStatus);
        Assert.Equal(PaviskItemData.UnlockType.Default, level.UnlockedFeature);
        Assert.True(settings.IsSoundOn && settings.IsMusicOn && settings.IsVibrationOn);
        Assert.Equal((0, 0), (_scope.Resolve<PaviskAdsController>().WatchInterstitialAds, _scope.Resolve<PaviskAdsController>().WatchRewardedAds));
        // The load itself counts as an opening: a fresh record reads 1 here, and a stored 6 reads
        // 7 in the next test.
        Assert.Equal(1, _scope.Resolve<PaviskGameSessionDataController>().OpenTime);
        // Loading has created the level record in memory only; the file gets its key with the
        // SaveAll below.
        Assert.False(OnDisk("LD-PaviskUserLevelData"));

        _scope.Run(_scope.UserData.SaveAll());

        foreach (var key in new[] { "LD-PaviskInventoryData", "LD-PaviskUserLevelData", "LD-PaviskGameSessionData", "LD-PaviskFTUEData", "LD-SoundSetting" })
            Assert.True(OnDisk(key), key + " was not saved");
    }

    [Fact]
    public void StoredRecordsAreOnTheLiveRecordsBeforeTheLoadedSignalAndTheCacheHoldsTheLiveOnes()
    {
        // Level 4 is both the current level and the only one in the map, with two losses, so the
        // handler below should see current level 4, total losses 2 and highest level 4.
        _scope.Stored("LD-PaviskUserLevelData", """{"CurrentLevel":4,"LevelToLevelData":{"4":{"Level":4,"LevelStatus":1,"LoseCount":2}}}""");
        _scope.Stored("LD-PaviskGameSessionData", """{"OpenTime":6}""");
        _scope.Stored("LD-PaviskFTUEData", """{"FinishedStep":["first_lose"]}""");
        _scope.Stored("LD-SoundSetting", """{"MusicValue":0.0,"SoundValue":0.5}""");
        var level = _scope.Resolve<PaviskLevelDataController>();
        // The values are read inside the handler. Reading them after the load would also pass if
        // the records were bound only after the signal had gone out.
        var seen = "";
        _scope.Bus.Subscribe<UserDataLoadedSignal>(() =>
            seen = level.CurrentLevel + " " + level.TotalLose + " " + level.MaxLevel + " " + _scope.Resolve<PaviskFTUEDataController>().IsFinishedStep("first_lose"));

        _scope.LoadUserData();

        Assert.Equal("4 2 4 True", seen);
        Assert.Equal(7, _scope.Resolve<PaviskGameSessionDataController>().OpenTime);
        var settings = _scope.Resolve<PaviskSettingDataController>();
        Assert.True(settings.IsSoundOn);
        Assert.False(settings.IsMusicOn);
        // Same instance, not just equal content: a change made through a controller is then also a
        // change to the cached record.
        Assert.Same(_scope.Resolve<PaviskUserLevelData>(), _scope.UserData.UserDataCache["LD-PaviskUserLevelData"]);
        Assert.Same(_scope.Resolve<SoundSetting>(), _scope.UserData.UserDataCache["LD-SoundSetting"]);
    }

    [Fact]
    public void ARecordCachedBeforeTheLoadIsTheOneCopiedOntoTheLiveRecord()
    {
        // Saving before the load puts this instance in the cache. The load must carry its 3 over
        // to the live record and then put the live record in the cache in its place.
        var early = new PaviskAdsData { WatchedRewardedAds = 3 };
        _scope.Run(_scope.UserData.Save(early));

        _scope.LoadUserData();

        Assert.Equal(3, _scope.Resolve<PaviskAdsController>().WatchRewardedAds);
        Assert.Same(_scope.Resolve<PaviskAdsData>(), _scope.UserData.UserDataCache["LD-PaviskAdsData"]);
    }

    [Fact]
    public void AnUnreadableStoredRecordIsReplacedByAFreshOneAndTheOthersStillBind()
    {
        // Broken JSON for one record must not stop the load: the inventory starts empty, the level
        // record still binds, and the raw text is kept under the key with the .corrupt suffix.
        _scope.Stored("LD-PaviskInventoryData", "{not json");
        _scope.Stored("LD-PaviskUserLevelData", """{"CurrentLevel":3}""");

        _scope.LoadUserData();

        Assert.Equal(3, _scope.Resolve<PaviskLevelDataController>().CurrentLevel);
        Assert.Empty(_scope.Resolve<PaviskInventoryData>().IDToItemData);
        Assert.Equal("{not json", _scope.StoredText("LD-PaviskInventoryData.corrupt"));
    }

    [Fact]
    public void ATableLoadThatEndsBeforeTheBindingIsAppliedToTheBoundRecords()
    {
        _scope.WithInventoryTables();
        // The stored record differs from the tables in three ways: it has an item they lack, holds
        // skin_b with status 0 rather than Owned, and misses skin_a. The sync has to drop the
        // first, raise the second, and add and select the third.
        _scope.Stored("LD-PaviskInventoryData", """{"IDToItemData":{"gone":{"Id":"gone","CurrentStatus":0},"skin_b":{"Id":"skin_b","CurrentStatus":0}}}""");

        // The tables can parse faster than the records bind: the sync must wait, or the binding would undo it.
        _scope.InventoryTablesLoaded();
        // Loading after the tables is the point of this test; the other inventory test makes the
        // two calls the other way round.
        _scope.LoadUserData();

        var inventory = _scope.Inventory;
        Assert.False(inventory.HasItem("gone"));
        Assert.Equal(PaviskItemData.Status.Owned, inventory.GetItemData("skin_b").CurrentStatus);
        Assert.Equal(PaviskItemData.Status.Owned, inventory.GetItemData("skin_a").CurrentStatus);
        Assert.Equal("skin_a", inventory.GetCurrentItemSelected("Item"));
    }

    [Fact]
    public void WhatTheControllersChangedIsWhatTheNextRunReads()
    {
        _scope.WithInventoryTables();
        _scope.LoadUserData();
        _scope.InventoryTablesLoaded();
        _scope.Run(_scope.Inventory.AddCurrency(70));
        // The call returns the item's record, so the progress is set straight on it and reaches
        // the file with the later SaveAll.
        _scope.Inventory.UpdateStatusItemData("skin_c", PaviskItemData.Status.InProgress).RemainingAdsProgress = 1;
        _scope.Resolve<PaviskLevelDataController>().LoseCurrentLevel(12);

        _scope.Run(_scope.UserData.SaveAll());
        // A separate service with its own store on the same folder stands for the next run. It
        // shares no cache with the first, so its values can only come from the file.
        var next = new HandleLocalUserDataServices(new LogService(_scope.Game.Host), KeyValueStore.InFolder(Path.GetDirectoryName(_scope.Game.Store.FilePath)!, _scope.Game.Host.Log));
        var inventory = _scope.Run(next.Load<PaviskInventoryData>());
        var level = _scope.Run(next.Load<PaviskUserLevelData>());

        // Nothing was spent, so the balance and the total earned are both 70, below the maximum of
        // 100.
        Assert.Equal((70, 70, 100), (inventory.IDToCurrencyData["Coin"].Value, inventory.IDToCurrencyData["Coin"].TotalEarned, inventory.IDToCurrencyData["Coin"].MaxValue));
        Assert.Equal((PaviskItemData.Status.InProgress, 1), (inventory.IDToItemData["skin_c"].CurrentStatus, inventory.IDToItemData["skin_c"].RemainingAdsProgress));
        Assert.Equal("skin_c", inventory.IDToItemData["skin_c"].Id);
        Assert.Equal("skin_a", inventory.CategoryToChosenItem["Item"]);
        Assert.Equal(1, level.LevelToLevelData[1].LoseCount);
    }

    [Fact]
    public void EveryRecordClassIsRegisteredAndItsControllerHoldsItInAFieldOfExactlyItsClass()
    {
        // Finding the classes by reflection means a new record class is checked without being
        // listed here. Activator needs each of them to have a parameterless constructor and throws
        // otherwise.
        var records = ReflectionUtils.GetAllDerivedTypes<ILocalData>();
        // Guards against an empty search result, with which the loop would pass without checking
        // anything.
        Assert.Contains(typeof(PaviskInventoryData), records);
        foreach (var record in records)
        {
            Assert.NotNull(_scope.Game.Container.Resolve(record));
            // The pattern fails for a record that is no IPaviskLocalData or whose ControllerType
            // is null; such a record only has to be registered.
            if (Activator.CreateInstance(record) is not IPaviskLocalData { ControllerType: { } controller }) continue;
            Assert.True(typeof(IPaviskControllerData).IsAssignableFrom(controller), controller.Name + " is no player-data controller");
            var fields = controller.GetAllFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
            // The types are compared for equality, so a field declared as a base class or an
            // interface of the record does not count.
            Assert.True(fields.Exists(f => f.FieldType == record), controller.Name + " has no field declared as " + record.Name);
        }
    }
}
