/*
 * Checks how tracked events travel from AnalyticServices over the signal bus to the back ends, and
 * how the install identity and the sessions are kept. The two pipeline tests build an
 * AnalyticServices of their own on the bed's bus and step the host by hand, because held events
 * come out on a frame. The install test needs no game: it opens several stores over one temporary
 * folder and moves a manual clock. The session tests read what the bed's sinks recorded since its
 * creation, so their expected counts add up as the test goes on.
 */
using Fruitfall.Analytics;
using Fruitfall.Analytics.Session;
using Fruitfall.Engine.Storage;
using Fruitfall.Engine.Time;
using Fruitfall.Framework.Logging;

namespace Fruitfall.Tests.Analytics;

public sealed class PipelineAndSessionTests
{
    [Fact]
    public void EventsTrackedBeforeTheStartWaitAndComeInOrderAfterItTheFirstWithTheSetUpProperties()
    {
        using var bed = new AnalyticsBed();
        // This pipeline is made by the test and starts only when told to, but it shares the bus
        // with the bed's game, so the subscriber below has to pick out its own events.
        var pipeline = new AnalyticServices(bed.Game.Resolve<DeviceInfo>(), bed.Bus, bed.Game.AnyHost, bed.Game.Resolve<ILogService>());
        var delivered = new List<(IEvent Event, Dictionary<string, object?>? Changed)>();
        var mine = new IEvent[] { new CustomEvent("a", []), new CustomEvent("b", []), new CustomEvent("c", []) };
        bed.Bus.Subscribe<EventTrackedSignal>(s =>
        {
            // A GameLaunched counts only once one of the three events has arrived, which keeps out
            // a launch event that does not follow them.
            if (mine.Contains(s.TrackedEvent) || (s.TrackedEvent is GameLaunched && delivered.Count > 0)) delivered.Add((s.TrackedEvent, s.ChangedProps));
        });

        foreach (var e in mine) pipeline.Track(e);
        bed.Game.Host.Step(3);
        Assert.Empty(delivered);
        pipeline.Start();
        // The second Start must change nothing: a repeated release or a second GameLaunched would
        // push the count below past 4.
        pipeline.Start();
        // Released on the next frame, once every tracker of the scope listens.
        Assert.Empty(delivered);
        bed.Game.Host.Step();

        Assert.Equal([mine[0], mine[1], mine[2]], delivered.Take(3).Select(d => d.Event));
        Assert.IsType<GameLaunched>(delivered[3].Event);
        Assert.Equal(4, delivered.Count);
        // The set-up properties travel as ChangedProps of the first delivered event alone; the
        // later ones carry null, not an empty dictionary.
        var first = delivered[0].Changed!;
        Assert.Equal(bed.Game.Resolve<DeviceInfo>().InstallId, first["install_id"]);
        Assert.True(first.ContainsKey("device_model"));
        Assert.False(first.ContainsKey("device_advertising_id"));
        Assert.All(delivered.Skip(1), d => Assert.Null(d.Changed));
        // Started, it delivers at once.
        pipeline.Track(mine[0]);
        Assert.Equal(5, delivered.Count);
    }

    [Fact]
    public void EventsTrackedOnWorkerThreadsWhileTheMainThreadDeliversReachTheBackEndsWholeOnTheNextFrame()
    {
        using var bed = new AnalyticsBed();
        var pipeline = new AnalyticServices(bed.Game.Resolve<DeviceInfo>(), bed.Bus, bed.Game.AnyHost, bed.Game.Resolve<ILogService>());
        pipeline.Start();
        bed.Game.Host.Step();
        var delivered = new List<string>();
        // The handler adds to a plain List without a lock, which holds only because signals are
        // fired on the main thread and never from the workers.
        bed.Bus.Subscribe<EventTrackedSignal>(s =>
        {
            if (s.TrackedEvent is CustomEvent { EventName: { } name }) delivered.Add(name);
        });

        // An ad load that ends on a worker reports while the frame thread reports its own.
        var workers = Enumerable.Range(0, 4).Select(w => new Thread(() =>
        {
            for (var i = 0; i < 250; i++) pipeline.Track(new CustomEvent("w" + w, []));
        })).ToArray();
        foreach (var worker in workers) worker.Start();
        for (var i = 0; i < 250; i++) pipeline.Track(new CustomEvent("main", []));
        foreach (var worker in workers) worker.Join();
        // All workers have ended here, yet only the main thread's 250 events are through: those of
        // the workers wait for a frame.
        Assert.Equal(250, delivered.Count);
        bed.Game.Host.Step();

        // 250 from the main thread plus 4 workers with 250 each make 1250; a lost or doubled event
        // under contention would show in this sum.
        Assert.Equal(1250, delivered.Count);
        Assert.Equal(250, delivered.Count(n => n == "w2"));
    }

    [Fact]
    public void TheFirstLaunchIsReportedOnceInTheLifeOfTheInstallAndANewIdRewritesTheInstallDate()
    {
        var folder = Path.Combine(Path.GetTempPath(), "fruitfall-install-" + Guid.NewGuid().ToString("N"));
        try
        {
            var clock = new ManualClock(new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc));
            var log = new RecordingLog();
            var store = KeyValueStore.InFolder(folder);
            var device = new DeviceInfo(store, clock, log);
            Assert.True(device.IsFirstLaunch);
            // Reading the property uses it up: the first read gives true and the second false,
            // even on the same instance.
            Assert.False(device.IsFirstLaunch);
            var id = device.InstallId;
            Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", id);
            // The date is stored month first, so 4 March reads 03/04.
            Assert.Equal("03/04/2026 05:06:07", store.GetString(DeviceInfo.InstallDateKey));

            // A new store over the same folder stands for the next launch, so what it finds must
            // have reached the disk.
            var later = new DeviceInfo(KeyValueStore.InFolder(folder), clock, log);
            Assert.False(later.IsFirstLaunch);
            Assert.Equal(id, later.InstallId);

            clock.Advance(TimeSpan.FromDays(2));
            var reopened = KeyValueStore.InFolder(folder);
            // With the id gone the install counts as new: another id is made and the date is
            // written again, 4 March plus two days giving 03/06.
            reopened.Delete(DeviceInfo.InstallIdKey);
            var renewed = new DeviceInfo(reopened, clock, log);
            Assert.NotEqual(id, renewed.InstallId);
            Assert.Equal("03/06/2026 05:06:07", reopened.GetString(DeviceInfo.InstallDateKey));

            // The bad text is written after the instance was made, and it must be neither handed
            // out nor passed over in silence: a logged line has to name the key.
            reopened.SetString(DeviceInfo.InstallIdKey, "not a guid");
            Assert.NotEqual("not a guid", renewed.InstallId);
            Assert.Contains(log.Warnings, w => w.Contains(DeviceInfo.InstallIdKey, StringComparison.Ordinal));
        }
        finally
        {
            Fruitfall.Testing.TestFolders.Delete(folder);
        }
    }

    [Fact]
    public void TheHeartbeatComesEveryThirtySecondsOfRealTimeAndANewSessionReplacesIt()
    {
        using var bed = new AnalyticsBed();
        var host = bed.Game.Host;
        var sessions = bed.Game.Resolve<SessionController>();
        // Counts from the creation of the bed, without clearing in between, so later checks
        // compare with running totals.
        int Count(string name) => bed.Sinks.Events("bytebrew", name).Count;
        Assert.Equal(1, Count("session_started"));
        var firstSession = sessions.SessionId;
        Assert.Matches("^[0-9a-f]{32}$", firstSession);

        // Real time, whatever the game's time scale.
        host.Time.TimeScale = 0;
        // The steps add up to 29.5, 30.5 and 60.5 seconds, just before and after the beats due at
        // 30 and 60.
        host.StepSeconds(29.5);
        Assert.Equal(0, Count("heartbeat"));
        host.StepSeconds(1);
        Assert.Equal(1, Count("heartbeat"));
        host.StepSeconds(30);
        Assert.Equal(2, Count("heartbeat"));

        // Ten minutes away exactly is the same session.
        host.Application.SetFocused(false);
        // The clock moves without a frame being stepped, so the time away is seen only when focus
        // returns.
        host.ManualClock.Advance(TimeSpan.FromMilliseconds(600_000));
        host.Application.SetFocused(true);
        Assert.Equal(1, Count("focus_out"));
        Assert.Equal(1, Count("focus_in"));
        Assert.Equal(firstSession, sessions.SessionId);

        // A focus gain without a loss before it says nothing.
        host.Application.SetFocused(false);
        // One millisecond past ten minutes ends the session: focus_in stays at 1 and
        // session_started rises to 2, so the return is reported as one or the other.
        host.ManualClock.Advance(TimeSpan.FromMilliseconds(600_001));
        host.Application.SetFocused(true);
        Assert.Equal(1, Count("focus_in"));
        Assert.Equal(2, Count("session_started"));
        Assert.NotEqual(firstSession, sessions.SessionId);

        // One heartbeat every 30 s from the new session's start: the old session's is gone.
        var beats = Count("heartbeat");
        // 29.5 and then 31 seconds make 60.5, which holds the beats at 30 and 60. A timer left
        // over from the old session would add beats of its own.
        host.StepSeconds(29.5);
        Assert.Equal(beats, Count("heartbeat"));
        host.StepSeconds(31);
        Assert.Equal(beats + 2, Count("heartbeat"));

        // A clock set back while away is a new session too.
        host.Application.SetFocused(false);
        host.ManualClock.Advance(TimeSpan.FromSeconds(-5));
        host.Application.SetFocused(true);
        Assert.Equal(3, Count("session_started"));
    }

    [Fact]
    public void TheGameLaunchAndTheFirstSessionSayWhetherThisIsTheFirstLaunch()
    {
        using var bed = new AnalyticsBed();
        var launched = Assert.Single(bed.Sinks.Events("firebase", "game_launched"));
        var session = Assert.Single(bed.Sinks.Events("firebase", "session_started"));
        // The launch event reads the first-launch flag before the session does, and reading it
        // clears it, hence true here and false for the session of the same launch.
        Assert.Equal("true", launched["parameters"]!["first_launch"]!.ToString());
        Assert.Equal("false", session["parameters"]!["first_launch"]!.ToString());
        Assert.Equal(launched["parameters"]!["install_id"]!.ToString(), session["parameters"]!["install_id"]!.ToString());
    }

    private sealed class RecordingLog : ILogService
    {
        public List<string> Warnings { get; } = new();

        public void Log(string logContent, LogLevel logLevel = LogLevel.LOG)
        {
        }

        public void LogWithColor(string logContent, Fruitfall.Engine.Rendering.Color? c = null)
        {
        }

        public void Warning(string logContent) => Warnings.Add(logContent);

        /// <summary>
        /// Errors go into the same list as warnings, so a check on Warnings passes for either
        /// level.
        /// </summary>
        public void Error(string logContent) => Warnings.Add(logContent);

        public void Exception(Exception exception)
        {
        }
    }
}
