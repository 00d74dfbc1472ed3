/*
 * Exercises loading and saving of user-data records against a real settings file in a temporary
 * folder owned by the fixture. A record is stored as JSON text under "LD-" plus its class name,
 * and the services keep live records in a cache under the same key. Edit plants text in the
 * current store, and Reopen replaces both store and services, so a load after it has to come from
 * disk and not from the cache. Tests therefore go through the fixture's properties again after a
 * Reopen. LogCapture then shows which errors and reports the step under test produced.
 */
using Fruitfall.Engine.Logging;
using Fruitfall.Framework.Config;
using Fruitfall.Framework.UserData;
using Fruitfall.Tests.Framework.DI;

namespace Fruitfall.Tests.Framework.UserData;

public sealed class HandleLocalUserDataServicesTests : IDisposable
{
    private readonly UserDataFixture _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public async Task ARecordRoundTripsWithItsPolymorphicMembersAsTheirSubclasses()
    {
        // The values cover a subclass behind an interface, behind a base class, in a list, inside
        // a nested list, and classes declared inside a sealed and inside a static class.
        var record = new RewardRecord
        {
            Pending = new ShardReward { Amount = 5, CharacterId = "cat" },
            Last = new ShardReward { Amount = 2, CharacterId = "dog" },
            History = [new CoinReward { Amount = 10 }, new BoxReward { Contents = [new ShardReward { Amount = 1, CharacterId = "owl" }] }, new BoxReward.Sticker { Amount = 4 }, new ExtraRewards.Gem { Amount = 6 }],
            Tags = new[] { "gold", "new" },
            Bonus = new HashSet<ITestReward> { new CoinReward { Amount = 3 } },
        };
        await _data.Services.Save(record, force: true);

        var text = _data.Store.GetString("LD-RewardRecord");
        // The class of the record is known from the type asked for, so only members whose declared
        // type is wider than their value need a type name in the text.
        Assert.False(text.TrimStart().StartsWith("{\"$type\"", StringComparison.Ordinal), "the record itself carries no type name: " + text);
        Assert.Contains("ShardReward", text);

        using var log = new LogCapture(_data.Host);
        var loaded = await _data.Reopen().Load<RewardRecord>();
        Assert.True(log.Messages(LogSeverity.Error).Count == 0, string.Join("\n", log.Messages(LogSeverity.Error)));

        Assert.NotSame(record, loaded);
        var pending = Assert.IsType<ShardReward>(loaded.Pending);
        Assert.Equal((5, "cat"), (pending.Amount, pending.CharacterId));
        Assert.Equal("dog", Assert.IsType<ShardReward>(loaded.Last).CharacterId);
        Assert.Equal(10, Assert.IsType<CoinReward>(loaded.History[0]).Amount);
        var box = Assert.IsType<BoxReward>(loaded.History[1]);
        Assert.Equal("owl", Assert.IsType<ShardReward>(Assert.Single(box.Contents)).CharacterId);
        Assert.Equal(4, Assert.IsType<BoxReward.Sticker>(loaded.History[2]).Amount);
        Assert.Equal(6, Assert.IsType<ExtraRewards.Gem>(loaded.History[3]).Amount);
        // Tags went in as an array and Bonus as a HashSet, but only their contents are compared;
        // the collection class that comes back is not part of the contract.
        Assert.Equal(["gold", "new"], loaded.Tags);
        Assert.Equal(3, Assert.Single(loaded.Bonus).Amount);
        // Init is for fresh records; one read from the store must not run it.
        Assert.Equal(0, loaded.InitCalls);
    }

    /// <summary>
    /// The names cover platform classes, one wrapped in a generic list, a class of the game that is
    /// no reward, a reward name with the wrong assembly, and the static holder of a reward class.
    /// Each must be refused by the type check, and a refusal costs the whole record, not just the
    /// member.
    /// </summary>
    [Theory]
    [InlineData("System.Diagnostics.Process, System.Diagnostics.Process")]
    [InlineData("System.IO.FileInfo, System.Private.CoreLib")]
    [InlineData("System.Collections.Generic.List`1[[System.Diagnostics.Process, System.Diagnostics.Process]], System.Private.CoreLib")]
    [InlineData("Fruitfall.Framework.Config.ZRKConfig, Fruitfall")]
    [InlineData("Fruitfall.Tests.Framework.UserData.CoinReward, SomeOtherAssembly")]
    [InlineData("Fruitfall.Tests.Framework.UserData.ExtraRewards, Fruitfall.Tests")]
    public async Task AnEditedSaveNamingAForeignTypeLoadsAsAFreshRecordAndKeepsTheBadText(string typeName)
    {
        var text = "{\"Pending\":{\"$type\":\"" + typeName + "\",\"Amount\":7},\"History\":[]}";
        _data.Edit("LD-RewardRecord", text);
        using var log = new LogCapture(_data.Host);

        var record = await _data.Reopen().Load<RewardRecord>();

        // Pending is null and Init ran once, so this is a new record and not the edited one with a
        // member left out.
        Assert.Null(record.Pending);
        Assert.Equal(1, record.InitCalls);
        Assert.Equal(text, _data.Store.GetString("LD-RewardRecord.corrupt"));
        var error = Assert.Single(log.Messages(LogSeverity.Error));
        Assert.StartsWith("Failed to load data LD-RewardRecord: ", error);
        Assert.Contains("refused", error);
        // The loaded line is reported even when a fresh record had to stand in.
        Assert.Contains("<color=#00FF00>Loaded LD-RewardRecord</color>", log.Messages(LogSeverity.Info));
        // The kept text is on disk, not only in memory.
        _data.Reopen();
        Assert.Equal(text, _data.Store.GetString("LD-RewardRecord.corrupt"));
    }

    /// <summary>
    /// The key with the plain ".corrupt" suffix is taken by the first damage, so the second goes to
    /// ".corrupt-2". The Reopen before the assertions makes them read the file, not memory.
    /// </summary>
    [Fact]
    public async Task ASecondCorruptionIsKeptBesideTheFirstInsteadOfOverIt()
    {
        _data.Edit("LD-CounterRecord", "first damage");
        await _data.Reopen().Load<CounterRecord>();
        _data.Edit("LD-CounterRecord", "second damage");
        using var log = new LogCapture(_data.Host);

        await _data.Reopen().Load<CounterRecord>();

        _data.Reopen();
        Assert.Equal("first damage", _data.Store.GetString("LD-CounterRecord.corrupt"));
        Assert.Equal("second damage", _data.Store.GetString("LD-CounterRecord.corrupt-2"));
        Assert.EndsWith("kept under LD-CounterRecord.corrupt-2 and a fresh record is used.", Assert.Single(log.Messages(LogSeverity.Error)));
    }

    /// <summary>
    /// The cases are cut-off JSON, a literal null, an array, a bare string and a member of the
    /// wrong type. The middle three are valid JSON, so a parser that raises no error is not enough
    /// to accept a record.
    /// </summary>
    [Theory]
    [InlineData("{\"Count\": 12,")]
    [InlineData("null")]
    [InlineData("[1, 2, 3]")]
    [InlineData("\"just text\"")]
    [InlineData("{\"Count\": \"many\"}")]
    public async Task ACorruptRecordDoesNotStopTheOthersFromLoading(string damaged)
    {
        await _data.Services.Save(new RewardRecord { Pending = new CoinReward { Amount = 4 } }, force: true);
        await _data.Services.Save(new NameRecord { Name = "Mira" }, force: true);
        _data.Edit("LD-CounterRecord", damaged);
        using var log = new LogCapture(_data.Host);

        // The damaged record sits between two good ones, so a load that stopped at the failure
        // would lose NameRecord.
        var records = await _data.Reopen().Load([typeof(RewardRecord), typeof(CounterRecord), typeof(NameRecord)]);

        Assert.Equal(4, Assert.IsType<RewardRecord>(records[0]).Pending!.Amount);
        var counter = Assert.IsType<CounterRecord>(records[1]);
        // Count 3 is the property's initial value and InitCalls 1 marks a fresh record.
        Assert.Equal((3, 1), (counter.Count, counter.InitCalls));
        Assert.Equal("Mira", Assert.IsType<NameRecord>(records[2]).Name);
        Assert.Equal(damaged, _data.Store.GetString("LD-CounterRecord.corrupt"));
        Assert.StartsWith("Failed to load data LD-CounterRecord", Assert.Single(log.Messages(LogSeverity.Error)));
        // The replacement is cached like the two records that were read.
        Assert.Equal(3, _data.Services.UserDataCache.Count);
    }

    /// <summary>
    /// A missing key is no error: the record is created, initialised and cached, and the second
    /// Load returns that same object. Nothing reaches the store until a save.
    /// </summary>
    [Fact]
    public async Task AFreshRecordIsInitialisedOnceCachedAndNotStoredUntilSaved()
    {
        var first = await _data.Services.Load<CounterRecord>();
        var again = await _data.Services.Load<CounterRecord>();

        Assert.Same(first, again);
        Assert.Equal(1, first.InitCalls);
        Assert.False(_data.Store.Has("LD-CounterRecord"));
    }

    /// <summary>
    /// The text is changed underneath a live record. Load must return the cached object with Count
    /// 3, not 99, or changes held in memory would be lost.
    /// </summary>
    [Fact]
    public async Task ACachedRecordWinsOverTheStoredText()
    {
        var live = await _data.Services.Load<CounterRecord>();
        _data.Edit("LD-CounterRecord", "{\"Count\": 99}");

        Assert.Same(live, await _data.Services.Load<CounterRecord>());
        Assert.Equal(3, live.Count);
    }

    [Fact]
    public async Task SaveAllWritesTheCacheInOrderAndLogsEachKeyAfterTheWrite()
    {
        var counter = await _data.Services.Load<CounterRecord>();
        counter.Count = 8;
        await _data.Services.Save(new NameRecord { Name = "Ada" });
        // Without force, Save only puts the record in the cache.
        Assert.False(_data.Store.Has("LD-NameRecord"));
        using var log = new LogCapture(_data.Host);

        await _data.Services.SaveAll();

        Assert.Equal(
            ["<color=#00FF00>Saved LD-CounterRecord</color>", "<color=#00FF00>Saved LD-NameRecord</color>", "<color=#00FF00>Saved all data</color>"],
            log.Messages(LogSeverity.Info));
        var reopened = _data.Reopen();
        Assert.Equal(8, (await reopened.Load<CounterRecord>()).Count);
        Assert.Equal("Ada", (await reopened.Load<NameRecord>()).Name);
    }

    /// <summary>
    /// A forced save writes the object it is given but does not replace one already cached under
    /// that key. The first half reads back the forced 2; the second adds a SaveAll, which writes
    /// the cached object over it, so 1 is read back.
    /// </summary>
    [Fact]
    public async Task AForcedSaveOfAnotherObjectWritesItButTheCacheKeepsTheFirst()
    {
        var cached = new CounterRecord { Count = 1 };
        await _data.Services.Save(cached);
        await _data.Services.Save(new CounterRecord { Count = 2 }, force: true);

        Assert.Equal(2, (await _data.Reopen().Load<CounterRecord>()).Count);

        // The load above cached a record with Count 2; reopening empties the cache so that the
        // next Save can put the object with Count 1 there.
        _data.Reopen();
        await _data.Services.Save(cached);
        await _data.Services.Save(new CounterRecord { Count = 2 }, force: true);
        await _data.Services.SaveAll();
        Assert.Equal(1, (await _data.Reopen().Load<CounterRecord>()).Count);
    }

    /// <summary>
    /// With nothing cached there is no per-record line, only the closing one, and no key appears in
    /// the store.
    /// </summary>
    [Fact]
    public async Task SaveAllWithAnEmptyCacheStoresNoRecordAndStillReportsIt()
    {
        using var log = new LogCapture(_data.Host);

        await _data.Services.SaveAll();

        Assert.Equal(["<color=#00FF00>Saved all data</color>"], log.Messages(LogSeverity.Info));
        Assert.Empty(_data.Store.Keys);
    }

    [Fact]
    public async Task AFailedWriteFailsTheSaveAndLogsNoSavedLine()
    {
        // A file where the store's folder should be: the settings file cannot be written.
        var blocked = Path.Combine(_data.Folder, "blocked");
        File.WriteAllText(blocked, "");
        var services = new HandleLocalUserDataServices(new Fruitfall.Framework.Logging.LogService(_data.Host), new Fruitfall.Engine.Storage.KeyValueStore(Path.Combine(blocked, "settings.json"), _data.Host.Log));
        // Succeeds although the folder is unusable, because an unforced save does not touch the
        // disk.
        await services.Save(new CounterRecord());
        using var log = new LogCapture(_data.Host);

        // ThrowsAny accepts subclasses of IOException, as the exact one can differ between
        // platforms.
        await Assert.ThrowsAnyAsync<IOException>(services.SaveAll);
        await Assert.ThrowsAnyAsync<IOException>(() => services.Save(new CounterRecord(), force: true));

        Assert.DoesNotContain(log.Messages(LogSeverity.Info), line => line.Contains("Saved"));
    }

    [Fact]
    public async Task ARecordThatCannotBeWrittenKeepsItsOldTextAndTheOthersAreStillSaved()
    {
        _data.Edit("LD-BrokenRecord", "{}");
        // The cache keeps this order, so BrokenRecord fails before NameRecord has had its turn.
        await _data.Services.Load([typeof(CounterRecord), typeof(BrokenRecord), typeof(NameRecord)]);
        ((NameRecord)_data.Services.UserDataCache["LD-NameRecord"]).Name = "Lin";
        using var log = new LogCapture(_data.Host);

        var failure = await Assert.ThrowsAsync<InvalidOperationException>(_data.Services.SaveAll);

        // The failing getter throws the same exception type, so the key in the message is what
        // shows that SaveAll raised this one after working through the rest.
        Assert.Contains("LD-BrokenRecord", failure.Message);
        Assert.StartsWith("Failed to save data LD-BrokenRecord", Assert.Single(log.Messages(LogSeverity.Error)));
        Assert.DoesNotContain("<color=#00FF00>Saved all data</color>", log.Messages(LogSeverity.Info));
        Assert.Equal("Lin", (await _data.Reopen().Load<NameRecord>()).Name);
        Assert.Equal("{}", _data.Store.GetString("LD-BrokenRecord"));
    }

    [Fact]
    public async Task TheSoundSettingStoresItsVolumesAsNumbersAndReadsThemIntoItsObservables()
    {
        var setting = await _data.Services.Load<SoundSetting>();
        Assert.Equal((1f, 1f), (setting.MusicValue.Value, setting.SoundValue.Value));
        setting.SoundValue.Value = 0f;
        await _data.Services.SaveAll();

        // Pins the exact text: each observable is written as a bare number, not as an object with
        // a Value member.
        Assert.Equal("{\"MusicValue\":1.0,\"SoundValue\":0.0}", _data.Store.GetString("LD-SoundSetting"));
        var loaded = await _data.Reopen().Load<SoundSetting>();
        Assert.Equal((1f, 0f), (loaded.MusicValue.Value, loaded.SoundValue.Value));
    }

    /// <summary>
    /// CounterRecord is valid and comes first, yet the cache stays empty: the types are all checked
    /// before any record is loaded.
    /// </summary>
    [Fact]
    public async Task LoadRefusesATypeThatIsNotARecordClass()
    {
        var error = await Assert.ThrowsAsync<ArgumentException>(() => _data.Services.Load([typeof(CounterRecord), typeof(string)]));
        Assert.Contains("String is not a record class", error.Message);
        Assert.Empty(_data.Services.UserDataCache);
    }
}
