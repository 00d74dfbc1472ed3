using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.Gameplay.Run;
using Fruitfall.Screens.Home;
using Fruitfall.Testing.Board;
using Fruitfall.UI.Screens;

namespace Fruitfall.Tests.Screens;

/// <summary>
/// The board's test bed with what the menus need over it: a root canvas, the stand-in game flow and the main
/// scene's home-screen interstitial, and a record of the log.
/// </summary>
internal sealed class MenuTestBed : IDisposable
{
    private readonly IDisposable _log;

    public MenuTestBed(int seed = 1, GameHost? host = null, IReadOnlyDictionary<string, string>? remote = null)
    {
        Log = new RecordingLogSink();
        _log = new LogScope(Log);
        Flow = new StandInGameFlow();
        Bed = new BoardTestBed(seed, remote, host: host, scene: builder =>
        {
            builder.RegisterInstance<IGameFlow>(Flow);
            MenuScreensInstaller.RegisterMainSceneScreens(builder);
        });
        Canvas = RootUICanvas.Create(Bed.Scene);
        Flow.Attach(Bed);
        Bed.Step();
    }

    public BoardTestBed Bed { get; }

    public StandInGameFlow Flow { get; }

    public RootUICanvas Canvas { get; }

    public RecordingLogSink Log { get; }

    public IScreenManager Screens => Bed.Resolve<IScreenManager>();

    public GamePlayStateDataController Record => Bed.Record;

    public SignalBus Signals => Bed.Signals;

    public IScreenPresenter? Active => Screens.CurrentActiveScreen.CurrentValue;

    /// <summary>The placements the ad facade was asked for an interstitial at, in order.</summary>
    public List<string> InterstitialRequests() => Requests("vantlog: ShowInterstitialAd1 ");

    public List<string> Warnings() => Log.Lines.Where(l => l.Level == LogSeverity.Warning).Select(l => l.Message).ToList();

    /// <summary>Runs frames until <paramref name="done"/> holds, at most <paramref name="frames"/>.</summary>
    public bool StepUntil(Func<bool> done, int frames = 600)
    {
        for (var i = 0; i < frames; i++)
        {
            if (done()) return true;
            Bed.Step();
        }
        return done();
    }

    public T Open<T>() where T : class, IScreenPresenter
    {
        var opening = Screens.OpenScreen<T>();
        StepUntil(() => opening.IsCompleted, 120);
        return opening.GetAwaiter().GetResult() ?? throw new InvalidOperationException(typeof(T).Name + " did not open: " + string.Join(" | ", Warnings()));
    }

    public void Dispose()
    {
        Bed.Dispose();
        _log.Dispose();
    }

    private List<string> Requests(string prefix)
    {
        var found = new List<string>();
        foreach (var line in Log.Lines)
        {
            if (!line.Message.StartsWith(prefix, StringComparison.Ordinal)) continue;
            var rest = line.Message.AsSpan(prefix.Length);
            var end = rest.IndexOf(' ');
            found.Add((end < 0 ? rest : rest[..end]).ToString());
        }
        return found;
    }

    private sealed class LogScope : IDisposable
    {
        private readonly ILogSink _previous;

        public LogScope(ILogSink sink) => _previous = Fruitfall.Engine.Logging.Log.Use(sink);

        public void Dispose() => Fruitfall.Engine.Logging.Log.Use(_previous);
    }
}
