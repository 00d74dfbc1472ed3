using System.Numerics;
using Fruitfall.Engine.Logging;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Time;

namespace Fruitfall.Engine.Hosting;

/// <summary>
/// A host without a window: the same frame as the window host, stepped by hand with a fixed delta and a manual
/// clock that moves with it. Tests and <c>--headless</c> runs use it. Give it a <see cref="RecordingRenderBackend"/>
/// to check what a frame would draw.
/// </summary>
public sealed class HeadlessHost : GameHost
{
    private readonly WorldRenderPass _pass = new();

    /// <param name="logSink">Where the host's log goes; the console when none is given.</param>
    public HeadlessHost(int seed = 0, int screenWidth = 540, int screenHeight = 960, ManualClock? clock = null, ILogSink? logSink = null)
        : base(clock ?? new ManualClock(), new RandomSource(seed), screenWidth, screenHeight, logSink)
    {
        ManualClock = (ManualClock)Clock;
    }

    /// <summary>The clock for "now"; each frame advances it by the frame's delta.</summary>
    public ManualClock ManualClock { get; }

    /// <summary>Real seconds each <see cref="Step"/> frame lasts.</summary>
    public double FrameDelta { get; set; } = 1.0 / 60.0;

    /// <summary>Whether a drawn frame draws the world's cameras; off, only the overlays (the interface) are drawn. For measurements.</summary>
    public bool DrawsWorld { get; set; } = true;

    /// <summary>When set, each frame is drawn into it.</summary>
    public RecordingRenderBackend? RecordingBackend { get; set; }

    private double _realtime;

    protected override double RealtimeSinceStartup => _realtime;

    /// <summary>
    /// Gives the host a window to follow, as the window host follows the real one: minimising or blurring it
    /// pauses the application from the next frame on, restoring it resumes.
    /// </summary>
    public HeadlessWindow OpenWindow()
    {
        var window = new HeadlessWindow();
        Window = window;
        return window;
    }

    /// <summary>Runs <paramref name="frames"/> frames of <see cref="FrameDelta"/> each.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) RunFrame(FrameDelta);
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of real time have passed.</summary>
    public void StepSeconds(double seconds) => Step((int)Math.Ceiling(seconds / FrameDelta - 1e-9));

    /// <summary>Runs frames until a condition holds; fails after <paramref name="maxFrames"/>.</summary>
    public void StepUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return;
            RunFrame(FrameDelta);
        }
        if (!condition()) throw new TimeoutException("Condition still false after " + maxFrames + " frames.");
    }

    protected override void BeforeFrame(double unscaledDelta)
    {
        ManualClock.Advance(TimeSpan.FromSeconds(unscaledDelta));
        _realtime += unscaledDelta;
    }

    protected override void Draw()
    {
        if (RecordingBackend != null) DrawWith(RecordingBackend, DrawsWorld ? _pass : null, Color.Black);
    }

    /// <summary>Makes a recording backend of the screen's size and draws into it from now on.</summary>
    public RecordingRenderBackend RecordDrawing()
    {
        RecordingBackend = new RecordingRenderBackend(new Vector2(Screen.Width, Screen.Height));
        return RecordingBackend;
    }
}
