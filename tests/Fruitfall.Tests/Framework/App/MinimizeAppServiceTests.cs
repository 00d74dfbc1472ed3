/*
 * Checks what the services from ApplicationServicesInstaller do when the application is paused,
 * resumed or quit: they fire signals on the SignalBus and save user data. Each test builds a
 * project scope on a headless host, changes the host's state by hand, and reads the outcome from
 * the bus, the log or the disk. Time away comes from the host's manual clock, so no test really
 * waits. To see what was saved, a second store is opened on the same folder.
 */
using Fruitfall.Engine.DI;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Logging;
using Fruitfall.Engine.Storage;
using Fruitfall.Framework.App;
using Fruitfall.Framework.Config;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.Framework.UserData;
using Fruitfall.Tests.Framework.DI;

namespace Fruitfall.Tests.Framework.App;

public sealed class MinimizeAppServiceTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the GUID gives each case a
    /// folder of its own and no saved data carries over.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "fruitfall-app-" + Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost _host = new();
    private readonly List<string> _heard = new();

    public void Dispose()
    {
        _host.Dispose();
        Fruitfall.Testing.TestFolders.Delete(_folder);
    }

    [Fact]
    public async Task PauseResumeNinetySecondsLaterAndQuitFireTheirSignalsInOrderAndSaveWhatQuitChanged()
    {
        var scope = Build(KeyValueStore.InFolder(_folder));
        var bus = scope.Container.Resolve<SignalBus>();
        var sound = await scope.Container.Resolve<IHandleUserDataServices>().Load<SoundSetting>();
        Listen(bus);
        // The value changes only while the quit signal is being fired, so 0.25 reaches the disk
        // only if the save comes after the subscribers.
        bus.Subscribe<ApplicationQuitSignal>(() => sound.MusicValue.Value = 0.25f);

        _host.Application.SetPaused(true);
        _host.ManualClock.Advance(TimeSpan.FromSeconds(90));
        _host.Application.SetPaused(false);
        _host.Quit();

        // The time away is announced after the resume signal, so a subscriber to "pause False"
        // runs before the new time is known.
        Assert.Equal(["pause True", "pause False", "away 90", "quit"], _heard);
        // A new service over a new store has to read the folder, so the value compared comes from
        // disk and not from the setting object still in memory.
        var stored = await new HandleLocalUserDataServices(new LogService(_host), KeyValueStore.InFolder(_folder, _host.Log)).Load<SoundSetting>();
        Assert.Equal(0.25f, stored.MusicValue.Value);
    }

    [Fact]
    public async Task GoingToTheBackgroundSavesAfterThePauseSubscribersRan()
    {
        var store = KeyValueStore.InFolder(_folder);
        var scope = Build(store);
        var bus = scope.Container.Resolve<SignalBus>();
        var sound = await scope.Container.Resolve<IHandleUserDataServices>().Load<SoundSetting>();
        bus.Subscribe<ApplicationPauseSignal>(signal =>
        {
            // The sound is turned off inside the pause signal itself. A save made before the
            // subscribers ran would store the earlier value instead of 0.0.
            if (signal.PauseStatus) sound.SoundValue.Value = 0f;
        });

        _host.Application.SetPaused(true);

        Assert.Contains("\"SoundValue\":0.0", KeyValueStore.InFolder(_folder).GetString("LD-SoundSetting"));
    }

    [Fact]
    public async Task MinimisingTheWindowSavesWhatChangedBeforeThePlayerComesBack()
    {
        var scope = Build(KeyValueStore.InFolder(_folder));
        var sound = await scope.Container.Resolve<IHandleUserDataServices>().Load<SoundSetting>();
        Listen(scope.Container.Resolve<SignalBus>());
        var window = _host.OpenWindow();
        _host.Step();
        // Changed while the window is still up and with no subscriber involved, so minimising
        // alone has to bring about the save.
        sound.MusicValue.Value = 0.5f;

        window.Minimize();
        _host.Step();

        // The player may never come back: the data is on disk while the window is still down.
        Assert.Contains("\"MusicValue\":0.5", KeyValueStore.InFolder(_folder).GetString("LD-SoundSetting"));
        _host.ManualClock.Advance(TimeSpan.FromSeconds(30));
        window.Restore();
        _host.Step();
        Assert.Equal("pause True", _heard[0]);
        Assert.Equal("pause False", _heard[1]);
        // Exactly 30 would be written as "away 30", so this prefix asks for a little more than 30
        // seconds but less than 30.1, such as 30.017.
        Assert.StartsWith("away 30.0", _heard[2]);
    }

    [Fact]
    public void TheSameSignalObjectsAreFiredEveryTime()
    {
        var bus = Build(KeyValueStore.InFolder(_folder)).Container.Resolve<SignalBus>();
        var pauses = new List<ApplicationPauseSignal>();
        var aways = new List<UpdateTimeAfterFocusSignal>();
        bus.Subscribe<ApplicationPauseSignal>(pauses.Add);
        bus.Subscribe<UpdateTimeAfterFocusSignal>(aways.Add);

        for (var i = 0; i < 2; i++)
        {
            _host.Application.SetPaused(true);
            // The two rounds last 10 and 20 seconds, so the value left in a shared signal object
            // tells which round wrote it last.
            _host.ManualClock.Advance(TimeSpan.FromSeconds(10 * (i + 1)));
            _host.Application.SetPaused(false);
        }

        Assert.Equal(4, pauses.Count);
        Assert.All(pauses, p => Assert.Same(pauses[0], p));
        // Two rounds of pause and resume give four entries, all the same object, so even the first
        // entry now shows the last state, False. A subscriber must read the values while it is
        // called and not keep the signal for later.
        Assert.False(pauses[0].PauseStatus);
        Assert.Same(aways[0], aways[1]);
        Assert.Equal(20, aways[0].MinimizeTime, 3);
    }

    /// <summary>
    /// The first case sets the clock back an hour during the pause, which has to count as 0 and not
    /// as -3600. The last one shows that fractions of a second are kept.
    /// </summary>
    [Theory]
    [InlineData(-3600, 0)]
    [InlineData(0, 0)]
    [InlineData(2.5, 2.5)]
    public void TimeAwayFollowsTheClockAndIsNeverNegative(double secondsAway, double expected)
    {
        var bus = Build(KeyValueStore.InFolder(_folder)).Container.Resolve<SignalBus>();
        // NaN equals none of the expected values, so the test also fails when the signal is never
        // fired. A start value of 0 would let the first two cases pass without it.
        var away = double.NaN;
        bus.Subscribe<UpdateTimeAfterFocusSignal>(s => away = s.MinimizeTime);

        _host.Application.SetPaused(true);
        _host.ManualClock.Advance(TimeSpan.FromSeconds(secondsAway));
        _host.Application.SetPaused(false);

        Assert.Equal(expected, away, 6);
    }

    [Fact]
    public void AResumeWithoutAPauseMeasuresFromTheCreationOfTheWatcher()
    {
        // The application was already in the background when the watcher was made: it hears only the return.
        _host.Application.SetPaused(true);
        var bus = Build(KeyValueStore.InFolder(_folder)).Container.Resolve<SignalBus>();
        var away = double.NaN;
        bus.Subscribe<UpdateTimeAfterFocusSignal>(s => away = s.MinimizeTime);
        _host.ManualClock.Advance(TimeSpan.FromSeconds(4));

        _host.Application.SetPaused(false);

        Assert.Equal(4, away, 6);
    }

    [Fact]
    public async Task AFailingQuitSubscriberDoesNotKeepTheDataFromBeingSaved()
    {
        var scope = Build(KeyValueStore.InFolder(_folder));
        var bus = scope.Container.Resolve<SignalBus>();
        var sound = await scope.Container.Resolve<IHandleUserDataServices>().Load<SoundSetting>();
        sound.MusicValue.Value = 0f;
        bus.Subscribe<ApplicationQuitSignal>(() => throw new InvalidOperationException("board not ready"));
        using var log = new LogCapture(_host);

        // Quit has to return normally here: the subscriber's exception ends up in the log, and the
        // save still follows.
        _host.Quit();

        Assert.Contains(log.Sink.Lines, line => line.Level == LogSeverity.Exception && line.Message.Contains("board not ready"));
        Assert.Contains("\"MusicValue\":0.0", KeyValueStore.InFolder(_folder).GetString("LD-SoundSetting"));
    }

    [Fact]
    public void AFailedSaveIsLoggedAsAnError()
    {
        // A plain file stands where the store's path needs a folder, so settings.json can't be
        // written below it and each save fails.
        var blocked = Path.Combine(_folder, "blocked");
        Directory.CreateDirectory(_folder);
        File.WriteAllText(blocked, "");
        Build(new KeyValueStore(Path.Combine(blocked, "settings.json")));
        using var log = new LogCapture(_host);

        _host.Application.SetPaused(true);
        _host.Quit();

        var errors = log.Messages(LogSeverity.Error);
        Assert.Equal(2, errors.Count(e => e.StartsWith("Saving user data failed: ", StringComparison.Ordinal)));
        // The failure at quit is the last one: it is said as such.
        Assert.StartsWith("The last save before quitting failed", errors[^1]);
        // One failure at the pause and one at quit, plus the closing message about the last save,
        // make three errors.
        Assert.Equal(3, errors.Count);
    }

    /// <summary>
    /// Builds the project scope under test on the shared host. The store is passed in so that a
    /// test can choose its folder or one that can't be written. User data is handled by a
    /// singleton, so the SoundSetting a test loads and changes belongs to the same service that the
    /// application services get for saving.
    /// </summary>
    private ProjectScope Build(KeyValueStore store) => ProjectScope.Create(_host, (builder, root) =>
    {
        FrameworkScopes.RegisterCore(builder);
        builder.RegisterInstance<GameHost>(_host);
        builder.Register<LogService>(Lifetime.Singleton).AsImplementedInterfaces();
        builder.RegisterInstance(store);
        builder.Register<HandleLocalUserDataServices>(Lifetime.Singleton).AsImplementedInterfaces();
        ApplicationServicesInstaller.RegisterApplicationServices(builder, root);
    });

    /// <summary>
    /// Writes the signals to one list in the order they are fired, so a test can compare order and
    /// content together. Times are rounded to three places, and a whole number prints without
    /// decimals: 90 seconds becomes "away 90".
    /// </summary>
    private void Listen(SignalBus bus)
    {
        bus.Subscribe<ApplicationPauseSignal>(s => _heard.Add("pause " + s.PauseStatus));
        bus.Subscribe<UpdateTimeAfterFocusSignal>(s => _heard.Add("away " + Math.Round(s.MinimizeTime, 3)));
        bus.Subscribe<ApplicationQuitSignal>(() => _heard.Add("quit"));
    }
}
