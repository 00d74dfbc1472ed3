/*
 * Checks how remote config values are fetched, announced and read, with Firebase, ByteBrew or a
 * local override file as the source. Boot starts a game over a fake Firebase SDK and BootLocal one
 * over an override file; both step frames, since the fetch runs along with the host's frames.
 * Tests that boot no game read a RemoteConfigSetting directly, and their log lines come from the
 * fixture's own host. The booted game, the log and the count of fetch signals are shared through
 * fields, which Dispose tears down together with the synchronization context.
 */
using Fruitfall.Analytics;
using Fruitfall.Analytics.Firebase;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Logging;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Signals;
using Fruitfall.PlayerData.Signals;
using Fruitfall.Tests.Framework.DI;

namespace Fruitfall.Tests.Analytics;

public sealed class RemoteConfigTests : IDisposable
{
    // The host current where no game is booted: the static helpers log to it.
    private readonly HeadlessHost _host = new();
    private readonly LogCapture _log;
    /// <summary>
    /// Kept from before the test because Boot puts the host's context on this thread; Dispose sets
    /// it back, so that later work on the thread does not post to a host that is gone.
    /// </summary>
    private readonly SynchronizationContext? _previousContext = SynchronizationContext.Current;
    /// <summary>
    /// Null until a test boots a game. Messages chooses its log by this, so lines logged before the
    /// boot can no longer be read through it afterwards.
    /// </summary>
    private GameScopeFixture? _game;
    private int _fetchSignals;

    public RemoteConfigTests()
    {
        _log = new LogCapture(_host);
    }

    public void Dispose()
    {
        SynchronizationContext.SetSynchronizationContext(_previousContext);
        _game?.Dispose();
        _log.Dispose();
        _host.Dispose();
    }

    // The booted game's lines once there is one, else those of the static helpers.
    private IReadOnlyList<string> Messages(LogSeverity level) => (_game?.Log ?? _log).Messages(level);

    /// <summary>
    /// Numbers and bools need a successful fetch, text does not. 2147483648 is one more than
    /// int.MaxValue, so it falls back to the default 3 instead of wrapping. Spaces around a number
    /// are accepted, a decimal comma is not, and an empty text is a value of its own that beats the
    /// default.
    /// </summary>
    public static TheoryData<bool, string?, string, string, string> Reads => new()
    {
        // fetched, remote text (null: the key is not there), read as, default, expected
        { false, "7", "int", "3", "3" },
        { false, "true", "bool", "false", "False" },
        { false, "0.5", "float", "2", "2" },
        // Text reads give what the service holds, fetched this launch or not.
        { false, "cached", "string", "def", "cached" },
        { false, null, "string", "def", "def" },
        { true, "7", "int", "3", "7" },
        { true, "abc", "int", "3", "3" },
        { true, "2147483648", "int", "3", "3" },
        { true, " 12 ", "int", "3", "12" },
        { true, "TRUE", "bool", "false", "True" },
        // Something the remote side said that is not a bool is false, whatever the default.
        { true, "yes", "bool", "true", "False" },
        { true, "1.5", "float", "2", "1.5" },
        { true, "1,5", "float", "2", "2" },
        { true, "x", "float", "2", "2" },
        { true, null, "int", "3", "3" },
        { true, null, "bool", "true", "True" },
        { true, "", "string", "def", "" },
    };

    [Theory]
    [MemberData(nameof(Reads))]
    public void ReadsFollowTheFetchAndTheText(bool fetched, string? remoteText, string readAs, string defaultText, string expected)
    {
        var sdk = new FakeFirebaseSdk();
        if (remoteText != null)
        {
            // The text goes into both the fetched and the cached values, so that the rows without
            // a fetch still have something for a string read to find.
            sdk.Remote["k"] = remoteText;
            sdk.Cached = new Dictionary<string, string> { ["k"] = remoteText };
        }
        if (!fetched) sdk.Outcome = new ConfigInfo(LastFetchStatus.Failure, FetchFailureReason.Error, DateTime.MinValue, DateTime.MinValue);
        var remote = Boot(sdk);

        Assert.Equal(fetched, remote.IsConfigFetchedSucceed);
        // Results are compared as text: bool prints as True or False with a capital, and floats
        // are read and printed in the invariant culture so that the machine's locale does not
        // matter.
        var actual = readAs switch
        {
            "int" => remote.GetRemoteConfigIntValue("k", int.Parse(defaultText)).ToString(),
            "bool" => remote.GetRemoteConfigBoolValue("k", bool.Parse(defaultText)).ToString(),
            "float" => remote.GetRemoteConfigFloatValue("k", float.Parse(defaultText, System.Globalization.CultureInfo.InvariantCulture))
                .ToString(System.Globalization.CultureInfo.InvariantCulture),
            _ => remote.GetRemoteConfigStringValue("k", defaultText),
        };
        Assert.Equal(expected, actual);
    }

    [Fact]
    public void ASuccessfulFetchIsActivatedAndAnnouncedOnceOnTheMainThread()
    {
        var sdk = new FakeFirebaseSdk();
        sdk.Remote["enable_home_banner"] = "false";
        bool? asyncRead = null;
        // No frame is stepped at the boot, so the asynchronous read below is asked for while the
        // fetch is still open.
        var remote = Boot(sdk, frames: 0);
        remote.GetRemoteConfigBoolValueAsync("enable_home_banner", value => asyncRead = value, true);

        _game!.Host.StepUntil(() => remote.IsConfigFetchedSucceed, maxFrames: 30);
        // A few frames more give a second signal or a second fetch the chance to show before they
        // are counted.
        _game.Host.Step(3);

        Assert.Equal(1, _fetchSignals);
        Assert.Equal(1, sdk.Fetches);
        // The variable starts as null, which this assertion refuses as well, so it proves both
        // that the callback ran and that it got the remote false, not the default true.
        Assert.False(asyncRead);
        Assert.Contains("vantlog: FirebaseRemoteConfig Fetch completed successfully!", Messages(LogSeverity.Info));
        Assert.Contains(Messages(LogSeverity.Info), m => m.StartsWith("vantlog: FirebaseRemoteConfig Remote data loaded and ready (last fetch time ", StringComparison.Ordinal));
    }

    /// <summary>
    /// The log lines are matched by their beginning, so the throttled one stops before its time. A
    /// null line means that the case has no log text to check.
    /// </summary>
    public static TheoryData<DependencyStatus, LastFetchStatus, FetchFailureReason, string?> Failures => new()
    {
        { DependencyStatus.UnavailableOther, LastFetchStatus.Success, FetchFailureReason.Invalid, "Could not resolve all Firebase dependencies: UnavailableOther" },
        { DependencyStatus.Available, LastFetchStatus.Failure, FetchFailureReason.Throttled, "vantlog: FirebaseRemoteConfig Fetch throttled until " },
        { DependencyStatus.Available, LastFetchStatus.Failure, FetchFailureReason.Error, "vantlog: FirebaseRemoteConfig Fetch failed for unknown reason" },
        { DependencyStatus.Available, LastFetchStatus.Failure, FetchFailureReason.Invalid, null },
        { DependencyStatus.Available, LastFetchStatus.Pending, FetchFailureReason.Invalid, "vantlog: FirebaseRemoteConfig Latest Fetch call still pending." },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void AFailedStartOrFetchLeavesEveryTypedReadAtItsDefaultWithNoSignalAndNoRetry(DependencyStatus dependencies, LastFetchStatus status, FetchFailureReason reason, string? line)
    {
        // The last date is the end of the throttling, which only the throttled case puts in its
        // log line.
        var sdk = new FakeFirebaseSdk { Dependencies = dependencies, Outcome = new ConfigInfo(status, reason, DateTime.MinValue, new DateTime(2026, 5, 1)) };
        sdk.Remote["n"] = "9";
        bool called = false;
        var remote = Boot(sdk);
        remote.GetRemoteConfigBoolValueAsync("n", _ => called = true, true);
        // 120 more frames leave room for a retry or a late callback, neither of which may come.
        _game!.Host.Step(120);

        Assert.False(remote.IsConfigFetchedSucceed);
        Assert.Equal(0, _fetchSignals);
        Assert.Equal(4, remote.GetRemoteConfigIntValue("n", 4));
        Assert.False(called);
        // At most one, not exactly one, since the case with unresolved dependencies may end before
        // any fetch.
        Assert.True(sdk.Fetches <= 1);
        // The cases log at different levels, so both are searched.
        var all = Messages(LogSeverity.Info).Concat(Messages(LogSeverity.Error)).ToList();
        if (line != null) Assert.Contains(all, m => m.StartsWith(line, StringComparison.Ordinal));
    }

    [Fact]
    public void TheLocalBackendServesTheDeclaredDefaultsUnderTheOverrideFile()
    {
        // All three values differ from what the game would otherwise use; the interval, for one,
        // is 15 without the file, as the next test shows.
        var remote = BootLocal("""{ "interstitial_ad_interval": 30, "enable_home_banner": false, "restrict_drop_item": "lite:0.5" }""");
        var setting = _game!.Resolve<RemoteConfigSetting>();

        Assert.True(remote.IsConfigFetchedSucceed);
        Assert.Equal(30, RemoteConfigHelpers.GetIntRemoteValue(remote, setting, "interstitial_ad_interval"));
        Assert.False(RemoteConfigHelpers.GetBoolRemoteValue(remote, setting, "enable_home_banner"));
        Assert.Equal("lite:0.5", RemoteConfigHelpers.GetStringRemoteValue(remote, setting, "restrict_drop_item"));
        // Untouched keys come with their packaged defaults.
        Assert.Equal(5, RemoteConfigHelpers.GetIntRemoteValue(remote, setting, "aoa_loading_threshold"));
        Assert.Equal("character_monkey", RemoteConfigHelpers.GetStringRemoteValue(remote, setting, "default_character"));
    }

    [Fact]
    public void AMalformedOverrideFileFailsTheFetchWithItsFileAndLineAndTheGameRunsOnDefaults()
    {
        // The third line lacks its colon. The good entry on the second line is dropped with it:
        // the interval reads 15, not 30, so a broken file is never applied in part.
        var remote = BootLocal("{\n  \"interstitial_ad_interval\": 30,\n  \"x\" 2\n}");
        var setting = _game!.Resolve<RemoteConfigSetting>();

        Assert.False(remote.IsConfigFetchedSucceed);
        Assert.Equal(15, RemoteConfigHelpers.GetIntRemoteValue(remote, setting, "interstitial_ad_interval"));
        var errors = Messages(LogSeverity.Error);
        Assert.True(errors.Any(m => m.Contains(LocalRemoteConfigBackend.OverrideFileName) && m.Contains("line 3")), string.Join("\n", errors));
    }

    [Fact]
    public void TheSettingAddsTheAdKeysItLacksAndFindsKeysAdsFirst()
    {
        // The key enable_ads is declared twice with different names and defaults, so the answers
        // tell which list was searched first. The spaces in the first mapping check that remote
        // names are trimmed.
        var setting = (RemoteConfigSetting)PackagedResourceLoader.Read(typeof(RemoteConfigSetting), """
            {
              "mAdsRemoteConfigs": [ { "key": "enable_ads", "mapping": { "mAndroidId": " enable_ads " }, "defaultValue": { "mAndroidId": "false" } } ],
              "mMiscRemoteConfigs": [ { "key": "bad_int", "mapping": { "mAndroidId": "bad_int" }, "defaultValue": { "mAndroidId": "twelve" } } ],
              "mGameRemoteConfigs": [ { "key": "enable_ads", "mapping": { "mAndroidId": "game_enable_ads" }, "defaultValue": { "mAndroidId": "true" } } ]
            }
            """)!;

        // The one ad key given is among the known ones, so filling in the others ends at exactly
        // their number; a doubled enable_ads would make it one more.
        Assert.Equal(RemoteConfigSetting.AdKeyDefaults.Count, setting.AdsRemoteConfigs.Count);
        var enableAds = setting.GetRemoteConfig("enable_ads")!;
        Assert.Equal("false", enableAds.DefaultText);
        Assert.Equal("enable_ads", enableAds.RemoteName);
        Assert.Equal("Rewared_ad_free_placements", setting.GetRemoteConfig("Rewared_ad_free_placements")!.RemoteName);
        // A key that is already there is refused and keeps its default, so the value from the JSON
        // wins over the built-in one.
        Assert.False(setting.TryAddAddsConfig("enable_ads", "true"));

        var dummy = new DummyRemoteConfig();
        // The default text "twelve" is no number, so the read ends at 0 and logs an error instead
        // of throwing.
        Assert.Equal(0, RemoteConfigHelpers.GetIntRemoteValue(dummy, setting, "bad_int"));
        Assert.Contains("Can not parse int value from remote config key: bad_int", Messages(LogSeverity.Error));
        Assert.Null(setting.GetRemoteConfig("nowhere"));
        Assert.Contains("RemoteConfigSetting.GetRemoteConfig: Cannot find remote config with key: nowhere", Messages(LogSeverity.Error));
    }

    [Fact]
    public void TheShippedSettingDeclaresEveryKeyTheGameReadsWithAReadableDefault()
    {
        var setting = new PackagedResourceLoader().Load<RemoteConfigSetting>(RemoteConfigSetting.ResourcePath);
        foreach (var key in new[] { "default_character", "default_item_skin", "default_background", "enable_home_banner", "game_mode_unlock_scores" })
            Assert.NotNull(setting.GetRemoteConfig(key));
        // Looking up an undeclared key logs an error, as does a default that cannot be parsed; a
        // clean log therefore backs up the null checks above.
        Assert.Empty(Messages(LogSeverity.Error));
    }

    [Fact]
    public void EachByteBrewUpdateAnnouncesAFetchWhileTheMainProviderKeepsItsDefaults()
    {
        var byteBrew = new StartedByteBrew();
        // Firebase stays pending, so it announces nothing and every signal counted here comes from
        // ByteBrew.
        var sdk = new FakeFirebaseSdk { Outcome = new ConfigInfo(LastFetchStatus.Pending, FetchFailureReason.Invalid, DateTime.MinValue, DateTime.MinValue) };
        var host = new Engine.Hosting.HeadlessHost();
        SynchronizationContext.SetSynchronizationContext(host.Tasks.Context);
        _game = new GameScopeFixture(host: host, before: builder =>
        {
            builder.RegisterInstance<IFirebaseRemoteConfigSdk>(sdk);
            builder.RegisterInstance<Fruitfall.Analytics.ByteBrew.IByteBrewSdk>(byteBrew);
        });
        _game.Resolve<SignalBus>().Subscribe<RemoteConfigFetchedSucceededSignal>(_ => _fetchSignals++);
        _game.Host.Step(3);

        // Two updates give two signals: they are not merged, even within one frame.
        byteBrew.Update();
        byteBrew.Update();
        _game.Host.Step(2);

        Assert.Equal(2, _fetchSignals);
        Assert.False(_game.Resolve<IRemoteConfig>().IsConfigFetchedSucceed);
        // The in-game provider is reached through its own interface and then read as an
        // IRemoteConfig. It reports its fetch as succeeded while the main provider still does not.
        var own = (IRemoteConfig)_game.Resolve<IInGameRemoteConfig>();
        Assert.True(own.IsConfigFetchedSucceed);
        Assert.Equal(7, own.GetRemoteConfigIntValue("missing", 7));
        byteBrew.Values["n"] = "abc";
        // Unlike the Firebase reads, which answer a bad number with the default, this provider
        // lets the parse error through to the caller.
        Assert.Throws<FormatException>(() => own.GetRemoteConfigIntValue("n", 1));
    }

    private sealed class StartedByteBrew : Fruitfall.Analytics.ByteBrew.IByteBrewSdk
    {
        /// <summary>
        /// Holds one callback, the last one registered. Update needs it to be set, so the game has
        /// to be booted before Update is called.
        /// </summary>
        private Action? _onUpdated;

        public Dictionary<string, string> Values { get; } = new();

        public bool IsByteBrewInitialized => true;

        public void RemoteConfigsUpdated(Action callback) => _onUpdated = callback;

        public string GetRemoteConfigForKey(string key, string defaultValue) => Values.TryGetValue(key, out var value) ? value : defaultValue;

        public void Update() => _onUpdated!();
    }

    /// <summary>
    /// The order matters: the SDK's answer and the context are set before the game is built, and
    /// the signal is subscribed before the first frame, so that no announcement is missed. With
    /// frames at 0 the caller steps the host itself. The cast holds only while Firebase is the main
    /// provider of the scope.
    /// </summary>
    private FirebaseRemoteConfigMobile Boot(FakeFirebaseSdk sdk, int frames = 10)
    {
        var host = new Engine.Hosting.HeadlessHost();
        // The fake answers a frame later, so a fetch never completes within the call that began
        // it.
        sdk.Answer = () => host.Tasks.NextFrame();
        // The test's own calls run as the game's do, on the host's main thread.
        SynchronizationContext.SetSynchronizationContext(host.Tasks.Context);
        _game = new GameScopeFixture(host: host, before: builder => builder.RegisterInstance<IFirebaseRemoteConfigSdk>(sdk));
        _game.Resolve<SignalBus>().Subscribe<RemoteConfigFetchedSucceededSignal>(_ => _fetchSignals++);
        _game.Host.Step(frames);
        return (FirebaseRemoteConfigMobile)_game.Resolve<IRemoteConfig>();
    }

    /// <summary>
    /// Registers no fake SDK, so the game takes the local provider. It does not subscribe to the
    /// fetch signal either: _fetchSignals stays 0 in tests that use it.
    /// </summary>
    private IRemoteConfig BootLocal(string overrides)
    {
        _game = new GameScopeFixture();
        // The folder exists once the store has saved; the file is read at the fetch, a frame after start.
        Directory.CreateDirectory(_game.Folder);
        File.WriteAllText(Path.Combine(_game.Folder, LocalRemoteConfigBackend.OverrideFileName), overrides);
        _game.Host.Step(10);
        return _game.Resolve<IRemoteConfig>();
    }
}
