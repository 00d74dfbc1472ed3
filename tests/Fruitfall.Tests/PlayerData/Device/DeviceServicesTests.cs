/*
 * Checks the small device-facing services: vibration, deep links, notifications, toasts and
 * screen-show hooks. Most tests resolve a service from the shared RewardsScope, act on it and read
 * the effect from the haptics history, the signal bus or the log. Two build a scope of their own,
 * because a start-up link and an extra registration have to be in place before the game starts.
 */
using Fruitfall.Engine.Device;
using Fruitfall.Engine.Logging;
using Fruitfall.PlayerData.Device;
using Fruitfall.PlayerData.Settings;
using Fruitfall.PlayerData.Signals;
using Fruitfall.PlayerData.Toast;
using Fruitfall.Tests.UI.Screens;
using VibrationPresetType = Fruitfall.Engine.Device.HapticPreset;

namespace Fruitfall.Tests.PlayerData.Device;

public sealed class DeviceServicesTests : IDisposable
{
    private readonly RewardsScope _scope = new();

    public void Dispose() => _scope.Dispose();

    private IReadOnlyList<HapticRequest> Haptics => _scope.Resolve<DeviceServices>().Haptics.History;

    [Fact]
    public void HapticsFollowThePlayersSwitchAndNonePlaysNothing()
    {
        var vibration = _scope.Resolve<IVibrationService>();
        var settings = _scope.Resolve<PaviskSettingDataController>();

        vibration.PlayPresetType(VibrationPresetType.HeavyImpact);
        vibration.PlayPresetType(VibrationPresetType.None);
        // None leaves no entry, so the history holds the heavy impact alone.
        Assert.Equal([HapticPreset.HeavyImpact], Haptics.Select(h => h.Preset));
        Assert.Throws<ArgumentOutOfRangeException>("vibrationPresetType", () => vibration.PlayPresetType((VibrationPresetType)9));

        // Toggles the setting, which starts on. The undefined preset 9 threw before and is ignored
        // afterwards, so the switch is looked at before the preset is checked.
        settings.SetVibrationOnOff();
        vibration.PlayPresetType(VibrationPresetType.Success);
        vibration.PlayPresetType((VibrationPresetType)9);
        Assert.Single(Haptics);
    }

    [Fact]
    public void ADeepLinkFiresOneSignalPerActivationAndIsLoggedWithoutItsQuery()
    {
        var urls = new List<string>();
        _scope.Game.Bus.Subscribe<OnDeepLinkActiveSignal>(s => urls.Add(s.Url));
        var links = _scope.Resolve<DeviceServices>().DeepLinks;

        links.Activate("fruitfall://shop/pack?token=secret-123&user=ann#top");
        links.Activate("fruitfall://home");

        // Subscribers receive the full link with query and fragment, while the log line stops
        // before the question mark.
        Assert.Equal(["fruitfall://shop/pack?token=secret-123&user=ann#top", "fruitfall://home"], urls);
        var lines = _scope.Game.Log.Messages(LogSeverity.Info);
        Assert.Contains("vantlog OnDeepLinkActivated: fruitfall://shop/pack", lines);
        Assert.DoesNotContain(lines, l => l.Contains("secret-123", StringComparison.Ordinal));
    }

    [Fact]
    public void TheStartUpLinkIsHandledWhenTheGameStarts()
    {
        // As the boot does with the command line's link: the device services come with the host.
        var host = new Fruitfall.Engine.Hosting.HeadlessHost();
        var folder = Path.Combine(Path.GetTempPath(), "fruitfall-links-" + Guid.NewGuid().ToString("N"));
        // The device services carrying the link go onto the host before the scope is built, so the
        // link is already there at start-up.
        host.GetFeature(h => new DeviceServices(Fruitfall.Engine.Storage.KeyValueStore.InFolder(folder),
            new Fruitfall.Engine.Hosting.HostOptions { DeepLink = "fruitfall://racing?invite=42" }, h.Clock));
        using var scope = new RewardsScope(host: host);
        Fruitfall.Testing.TestFolders.Delete(folder);

        Assert.Contains("vantlog OnDeepLinkActivated: fruitfall://racing", scope.Game.Log.Messages(LogSeverity.Info));
        Assert.DoesNotContain(scope.Game.Log.Messages(LogSeverity.Info), l => l.Contains("invite=42", StringComparison.Ordinal));
    }

    [Fact]
    public void TheNotificationHookOnlyLogsAndPlaceholdersFallBackToTheGamesName()
    {
        // Two hours appear in the log as 02:00:00, but nothing reaches the scheduled list.
        _scope.Resolve<INotificationService>().SetupCustomNotification("daily_reward", TimeSpan.FromHours(2));
        Assert.Contains("Notify: Id - daily_reward, delay - 02:00:00", _scope.Game.Log.Messages(LogSeverity.Info));
        Assert.Empty(_scope.Resolve<DeviceServices>().Notifications.Scheduled);

        var mapping = _scope.Resolve<NotificationMappingHelper>();
        Assert.Equal(GameApp.Title, mapping.GetReplacement("{player}"));
        // Custom replacements are keyed without braces: "player" answers "{player}" and takes the
        // place of the title used until then.
        mapping.ReplacementCustoms["player"] = "Ann";
        Assert.Equal("Ann", mapping.GetReplacement("{player}"));
        Assert.Equal("Hi Ann, Fruitfall misses you", _scope.Game.Run(mapping.BuildTextAsync("Hi {player}, {game} misses you")));
    }

    [Fact]
    public void TwoToastsInARowShowTheSecondFromItsOwnOffsetAndTheFirstNeverHidesIt()
    {
        var toast = _scope.Resolve<ToastController>();

        toast.ShowToast("first", 0, -300, ToastPosition.Bottom);
        _scope.Seconds(0.5);
        // The second toast comes while the first is still up, with another parent and offset.
        toast.ShowToast("second", 20, 400, ToastPosition.Top);
        _scope.Game.Frame();
        Assert.Same(toast.TopObj.Transform, toast.ToastObj.Transform.Parent);
        Assert.Equal("second", toast.TxtToast.Text);
        // The toast starts at 400 and has moved for one frame; the margin of 10 allows for that,
        // while the first toast's -300 would fail.
        Assert.True(toast.ToastObj.Transform.LocalPosition.Y > 390f);

        // The first toast is now 1.1 seconds old and the second 0.6. A hide left over from the
        // first would show here, since a toast is gone by that age, as the next wait confirms for
        // the second.
        _scope.Seconds(0.6);
        Assert.True(toast.ToastObj.ActiveSelf);
        _scope.Seconds(0.5);
        Assert.False(toast.ToastObj.ActiveSelf);
        Assert.Equal(ToastController.RestHeight, toast.ToastObj.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void AScreenShowHookRunsForItsPresentersShortName()
    {
        using var scope = new RewardsScope(builder => builder.Register<CountingHook>(Fruitfall.Engine.DI.Lifetime.Singleton).As(typeof(IPaviskScreenShow)).AsSelf());
        var home = scope.Game.Open<TestHomePresenter>();
        scope.Game.Open<TestPopupPresenter>();
        scope.Game.Bus.Fire(new Fruitfall.UI.Screens.ScreenShowSignal { ScreenPresenter = home });

        // Opening home counts once and the signal fired by hand once more; the popup in between
        // belongs to another presenter and adds nothing.
        Assert.Equal(2, scope.Resolve<CountingHook>().Count);
    }

    private sealed class CountingHook : IPaviskScreenShow
    {
        public int Count { get; private set; }

        /// <summary>
        /// Names the presenter whose showing triggers the hook.
        /// </summary>
        public Type ScreenPresenter => typeof(TestHomePresenter);

        public void OnProcessScreenShow() => Count++;
    }
}
