using Fruitfall.Engine.Device;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Logging;
using Fruitfall.Engine.Storage;
using Fruitfall.Engine.Time;

namespace Fruitfall.Engine.Tests.Device;

public sealed class DeviceStandInTests : IDisposable
{
    private readonly RecordingLogSink _log = new();
    // The stand-ins have no host of their own: they log to the host current where they are called, this one.
    private readonly HeadlessHost _host;
    private readonly ManualClock _clock = new();
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "fruitfall-device-" + Guid.NewGuid().ToString("N"));

    public DeviceStandInTests()
    {
        _host = new HeadlessHost(logSink: _log);
        Directory.CreateDirectory(_folder);
    }

    public void Dispose()
    {
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Theory]
    [InlineData(HapticPreset.None, 0)]
    [InlineData(HapticPreset.Selection, 1)]
    [InlineData(HapticPreset.Warning, 2)]
    [InlineData(HapticPreset.Failure, 3)]
    [InlineData(HapticPreset.MediumImpact, 1)]
    [InlineData(HapticPreset.RigidImpact, 1)]
    public void HapticsRecordAndLogEachPresetsPattern(HapticPreset preset, int pulses)
    {
        var haptics = new Haptics(_clock);
        haptics.Play(preset);
        var request = Assert.Single(haptics.History);
        Assert.Equal(preset, request.Preset);
        Assert.Equal(pulses, request.Pattern.Count);
        Assert.Equal(_clock.UtcNow, request.At);
        Assert.Contains(_log.Messages(LogSeverity.Info), m => m.StartsWith("Haptics: " + preset, StringComparison.Ordinal));
    }

    [Fact]
    public void HapticsRefuseUnknownPresetsAndKeepABoundedRecord()
    {
        var haptics = new Haptics(_clock);
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => haptics.Play((HapticPreset)9));
        Assert.Equal("preset", error.ParamName);
        for (var i = 0; i < Haptics.HistoryLimit + 10; i++) haptics.Play(HapticPreset.LightImpact);
        Assert.Equal(Haptics.HistoryLimit, haptics.History.Count);
    }

    [Theory]
    [InlineData("offline", NetworkReachability.NotReachable)]
    [InlineData("LAN", NetworkReachability.ReachableViaLocalAreaNetwork)]
    [InlineData("carrier", NetworkReachability.ReachableViaCarrierDataNetwork)]
    public void ReachabilityFollowsTheSettingAndTheOverrideBeatsIt(string setting, NetworkReachability expected)
    {
        var store = KeyValueStore.InFolder(_folder);
        store.SetString(Reachability.SettingKey, setting);
        var reachability = new Reachability(store);
        Assert.Equal(expected, reachability.Check());
        Assert.Equal(expected != NetworkReachability.NotReachable, reachability.IsReachable);

        reachability.Override = NetworkReachability.NotReachable;
        Assert.False(reachability.IsReachable);
        Assert.Equal([expected, expected, NetworkReachability.NotReachable], reachability.Answers);
    }

    [Fact]
    public void ReachabilityChecksTheRealInterfacesByDefault()
    {
        var reachability = new Reachability(KeyValueStore.InFolder(_folder));
        var answer = reachability.Check();
        Assert.NotEqual(NetworkReachability.ReachableViaCarrierDataNetwork, answer);
        Assert.Equal([answer], reachability.Answers);
        Assert.Empty(_log.Messages(LogSeverity.Error));
    }

    [Fact]
    public void APollLeavesTheRealCheckToAWorkerAndHandsItsAnswerBackWithoutAllocating()
    {
        var reachability = new Reachability(KeyValueStore.InFolder(_folder));

        // The first poll only starts the check; nothing is known yet, and nothing is recorded.
        Assert.Null(reachability.Poll());
        Assert.Empty(reachability.Answers);
        NetworkReachability? answer = null;
        for (var i = 0; i < 1000 && answer == null; i++)
        {
            Thread.Sleep(10);
            answer = reachability.Poll();
        }
        Assert.Equal(reachability.Check(), answer);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++) reachability.Poll();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // A fixed answer needs no check at all.
        reachability.Override = NetworkReachability.NotReachable;
        Assert.Equal(NetworkReachability.NotReachable, reachability.Poll());
    }

    [Fact]
    public void LinksAreLoggedNotOpenedAndNonLinksAreRefused()
    {
        var urls = new UrlOpener();
        Assert.True(urls.Open("https://example.org/store/apps/details?id=fruitfall"));
        Assert.False(urls.Open("not a link"));
        Assert.False(urls.Open("file:///etc/passwd"));
        Assert.Equal(["https://example.org/store/apps/details?id=fruitfall"], urls.Opened);
        Assert.Contains("Open URL (logged, not opened on the desktop): https://example.org/store/apps/details?id=fruitfall", _log.Messages(LogSeverity.Info));
        Assert.Equal(2, _log.Messages(LogSeverity.Warning).Count);
    }

    [Fact]
    public async Task ReviewsAndPermissionsAreRecordedAndGranted()
    {
        var review = new StoreReview();
        await review.RequestAsync();
        await review.RequestAsync();
        Assert.Equal(2, review.Requests);

        var permissions = new Permissions();
        Assert.Equal(PermissionStatus.NotDetermined, permissions.StatusOf("notifications"));
        Assert.Equal(PermissionStatus.Granted, await permissions.RequestAsync("notifications"));
        Assert.Equal(PermissionStatus.Granted, permissions.StatusOf("notifications"));
        Assert.Equal(["notifications"], permissions.Requested);
        Assert.Equal(3, _log.Messages(LogSeverity.Info).Count);
    }

    [Fact]
    public void NotificationsAreScheduledIntoARecordOnePerId()
    {
        var notifications = new LocalNotifications(_clock);
        var start = _clock.UtcNow;
        notifications.Schedule("daily_reward", "Your gift is ready", "Come back for it", TimeSpan.FromHours(24));
        notifications.Schedule("lives", "Lives full", "Play again", TimeSpan.FromMinutes(30));
        notifications.Schedule("daily_reward", "Your gift is ready", "Come back for it", TimeSpan.FromHours(20));

        Assert.Equal(["lives", "daily_reward"], notifications.Scheduled.Select(n => n.Id));
        Assert.Equal(start + TimeSpan.FromHours(20), notifications.Scheduled[1].FireAt);
        Assert.Empty(notifications.Due());
        _clock.Advance(TimeSpan.FromHours(1));
        Assert.Equal("lives", Assert.Single(notifications.Due()).Id);
        Assert.True(notifications.Cancel("lives"));
        Assert.False(notifications.Cancel("lives"));
        Assert.Throws<ArgumentOutOfRangeException>(() => notifications.Schedule("late", "", "", TimeSpan.FromSeconds(-1)));
        Assert.Contains(_log.Messages(LogSeverity.Info), m => m.StartsWith("Notification \"daily_reward\" scheduled for 2026-01-02 08:00:00Z", StringComparison.Ordinal));
    }

    [Fact]
    public void DeepLinksComeFromTheCommandLineAndWhileRunning()
    {
        var options = HostOptions.Parse(["--deep-link", "fruitfall://shop?tab=2"], out _)!;
        var links = new DeviceServices(KeyValueStore.InFolder(_folder), options, _clock).DeepLinks;
        Assert.Equal("fruitfall://shop?tab=2", links.LaunchUrl);
        var heard = new List<string>();
        links.Activated += heard.Add;
        Assert.True(links.Activate("fruitfall://quests"));
        Assert.False(links.Activate("quests"));
        Assert.Equal(["fruitfall://quests"], heard);
        Assert.Equal(["fruitfall://shop?tab=2", "fruitfall://quests"], links.Received);

        Assert.Null(new DeepLinks("::nonsense").LaunchUrl);
        Assert.Null(new DeepLinks(null).LaunchUrl);
    }

    [Fact]
    public void TheInstallIdIsARandomGuidKeptAcrossRunsAndReplacedWhenDamaged()
    {
        var first = new DeviceInfo(KeyValueStore.InFolder(_folder)).InstallId;
        Assert.True(Guid.TryParse(first, out _));
        // A new run reads the same id back from the settings file.
        Assert.Equal(first, new DeviceInfo(KeyValueStore.InFolder(_folder)).InstallId);

        var store = KeyValueStore.InFolder(_folder);
        store.SetString(DeviceInfo.InstallIdKey, "not-a-guid");
        var replaced = new DeviceInfo(store).InstallId;
        Assert.NotEqual(first, replaced);
        Assert.True(Guid.TryParse(replaced, out _));
        Assert.Equal(["The stored install id is not a GUID; a new one is made."], _log.Messages(LogSeverity.Warning));
    }

    [Fact]
    public void DeviceAndApplicationInformationIsFilledIn()
    {
        var info = new DeviceInfo(KeyValueStore.InFolder(_folder));
        Assert.False(string.IsNullOrWhiteSpace(info.OperatingSystem));
        Assert.StartsWith("Desktop ", info.Model);
        Assert.Matches(@"^\d+\.\d+", info.AppVersion);
        Assert.Matches("^[a-z]{2,3}$", info.SystemLanguage);
        Assert.False(string.IsNullOrWhiteSpace(info.SystemLanguageName));
        Assert.Contains(info.Platform, new[] { "Windows", "macOS", "Linux", "Other" });
    }
}
