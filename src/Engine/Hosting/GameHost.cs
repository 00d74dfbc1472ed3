using System.Diagnostics;
using Fruitfall.Engine.Input;
using Fruitfall.Engine.Logging;
using Fruitfall.Engine.Reactive;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.Tasks;
using Fruitfall.Engine.Time;
using R3;

namespace Fruitfall.Engine.Hosting;

/// <summary>
/// Runs the frame. Every host, with a window or without, runs the same order:
/// poll input; fixed steps (components' FixedUpdate, fixed ticks, physics step, contacts); pointer events;
/// update (components, then ticks); frame tasks (scene loads, R3 frames and timers, due waits, posted
/// continuations); late update; draw; end of frame (queued destroys, end-of-frame hooks and waits).
/// </summary>
/// <remarks>
/// Nothing here is shared between hosts: many hosts may run at once, each on its own thread (test classes run in
/// parallel). The engine's static handles (<see cref="Current"/>, the static log, R3's default providers) forward to
/// the host that is current where they are called.
/// </remarks>
public abstract class GameHost : IDisposable
{
    // The host whose frame (or boot, see Enter) runs on this thread now.
    [ThreadStatic]
    private static GameHost? _running;

    // The host this flow of work made current last (by creating it, or MakeCurrent); it follows awaits and the tasks
    // the flow starts, so a test's own code and its worker threads find their host outside the frames too.
    private static readonly AsyncLocal<GameHost?> Ambient = new();

    private readonly MainThreadContext _context = new();
    private readonly Stopwatch _realtime = Stopwatch.StartNew();
    private readonly Dictionary<Type, object> _features = new();
    private readonly Action<Exception> _onContinuationError;
    private bool _disposed;
    private bool _everFocused;
    private int _pictureHolds;

    static GameHost()
    {
        // Operators given no provider follow the host that is current where they subscribe.
        ObservableSystem.DefaultFrameProvider = CurrentHostFrameProvider.Instance;
        ObservableSystem.DefaultTimeProvider = CurrentHostTimeProvider.Instance;
    }

    protected GameHost(IClock clock, IRandomSource random, int screenWidth, int screenHeight, ILogSink? logSink = null)
    {
        Clock = clock;
        Random = random;
        Log = new HostLog(logSink);
        _onContinuationError = e => Log.Exception("Continuation", e);
        Time = new GameTime();
        Screen = new ScreenInfo(screenWidth, screenHeight);
        Loop = new FrameLoop(Log);
        Application = new ApplicationLifecycle(Log);
        Scenes = new SceneManager(this);
        Tasks = new FrameScheduler(Time, _context);
        FrameProvider = new LoopFrameProvider(Log);
        ScaledTimeProvider = new GameTimeProvider(Time, clock, unscaled: false, Log);
        UnscaledTimeProvider = new GameTimeProvider(Time, clock, unscaled: true, Log);
        MakeCurrent();
    }

    /// <summary>
    /// The host whose frame runs on this thread now; outside a frame, the one this flow of work created (or made
    /// current) last and has not disposed. Null where there is none. Static handles of the engine use it; code that
    /// has a component or a scene reaches its own host through them instead.
    /// </summary>
    public static GameHost? Current => _running ?? Ambient.Value;

    /// <summary>The host's log: its engine lines and the game's go to its sink.</summary>
    public HostLog Log { get; }

    public GameTime Time { get; }

    public IClock Clock { get; }

    public IRandomSource Random { get; }

    public InputState Input { get; } = new();

    public ScreenInfo Screen { get; }

    public SceneManager Scenes { get; }

    public FrameScheduler Tasks { get; }

    public FrameLoop Loop { get; }

    public ApplicationLifecycle Application { get; }

    /// <summary>R3 frames advanced once per frame.</summary>
    public LoopFrameProvider FrameProvider { get; }

    /// <summary>R3 timers on scaled game time.</summary>
    public GameTimeProvider ScaledTimeProvider { get; }

    /// <summary>R3 timers on unscaled time.</summary>
    public GameTimeProvider UnscaledTimeProvider { get; }

    /// <summary>The renderer of the window, or null without one.</summary>
    public IRenderBackend? Renderer { get; protected set; }

    /// <summary>Frames per second the window host aims for (0: as fast as possible).</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>True while the host's thread is inside <see cref="RunFrame"/>.</summary>
    public bool InFrame { get; private set; }

    /// <summary>The window whose minimise and focus the application's pause follows, or null without one.</summary>
    public IGameWindow? Window { get; protected set; }

    /// <summary>
    /// True while a hold from <see cref="HoldPicture"/> is taken: the window keeps showing its last finished frame
    /// (or nothing, before the first) while the frames run on.
    /// </summary>
    public bool IsPictureHeld => Volatile.Read(ref _pictureHolds) > 0;

    /// <summary>
    /// Keeps the window's picture as it is until the returned handle is disposed: for frames that are not finished
    /// yet (a scene whose screens are still being built). Holds are counted; disposing a handle twice releases once.
    /// </summary>
    public IDisposable HoldPicture()
    {
        Interlocked.Increment(ref _pictureHolds);
        return new PictureHold(this);
    }

    private sealed class PictureHold(GameHost host) : IDisposable
    {
        private int _released;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref _released, 1) == 0) Interlocked.Decrement(ref host._pictureHolds);
        }
    }

    /// <summary>Whether focus loss and minimising pause the application.</summary>
    public bool PauseWhenUnfocused { get; set; } = true;

    /// <summary>Real seconds since the host started.</summary>
    protected virtual double RealtimeSinceStartup => _realtime.Elapsed.TotalSeconds;

    /// <summary>
    /// A per-host service (the UI, the sound, the tweens), created on first use and kept for the host's life.
    /// Main thread only.
    /// </summary>
    public T GetFeature<T>(Func<GameHost, T> create) where T : class
    {
        lock (_features)
        {
            if (_features.TryGetValue(typeof(T), out var existing)) return (T)existing;
        }
        var feature = create(this);
        lock (_features)
        {
            // A feature whose creation made the same feature (or another thread's) wins: there is one per host.
            if (_features.TryGetValue(typeof(T), out var made)) return (T)made;
            _features[typeof(T)] = feature;
        }
        return feature;
    }

    /// <summary>The host's service of type <typeparamref name="T"/>, or null before its first use.</summary>
    public T? TryGetFeature<T>() where T : class
    {
        lock (_features) return _features.TryGetValue(typeof(T), out var f) ? (T)f : null;
    }

    /// <summary>Sets the host's service of type <typeparamref name="T"/>, replacing any; null removes it.</summary>
    public void SetFeature<T>(T? feature) where T : class
    {
        lock (_features)
        {
            if (feature == null) _features.Remove(typeof(T));
            else _features[typeof(T)] = feature;
        }
    }

    /// <summary>Removes the host's service of type <typeparamref name="T"/> when it is <paramref name="feature"/>.</summary>
    public void ClearFeature<T>(T feature) where T : class
    {
        lock (_features)
        {
            if (_features.TryGetValue(typeof(T), out var current) && ReferenceEquals(current, feature)) _features.Remove(typeof(T));
        }
    }

    /// <summary>
    /// Makes this host the one that static handles use outside its frames, in the calling flow of work (and the awaits
    /// and tasks it starts). A new host already is.
    /// </summary>
    public void MakeCurrent() => Ambient.Value = this;

    /// <summary>
    /// Makes this host current on this thread until the returned scope is disposed, as it is during its frames: boot
    /// the game, build scenes and scopes inside one so that static handles reach this host even when other hosts run.
    /// </summary>
    public HostScope Enter()
    {
        var previous = _running;
        _running = this;
        return new HostScope(previous);
    }

    /// <summary>Puts back the host that was current on the thread before <see cref="Enter"/>.</summary>
    public readonly struct HostScope : IDisposable
    {
        private readonly GameHost? _previous;

        internal HostScope(GameHost? previous)
        {
            _previous = previous;
        }

        public void Dispose() => _running = _previous;
    }

    /// <summary>Runs one frame that advances real time by <paramref name="unscaledDelta"/> seconds.</summary>
    public void RunFrame(double unscaledDelta)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (InFrame) throw new InvalidOperationException("RunFrame was called from inside a frame.");
        var previousContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(_context);
        _context.BindToCurrentThread();
        var previousRunning = _running;
        _running = this;
        InFrame = true;
        try
        {
            BeforeFrame(unscaledDelta);
            FollowWindow();
            // In the background game time stands still, scaled and unscaled: physics, timers, countdowns and tweens
            // go on where they were when the application comes back.
            Time.BeginFrame(Application.IsPaused ? 0 : unscaledDelta, RealtimeSinceStartup);
            Input.BeginFrame();

            while (Time.TryBeginFixedStep())
            {
                try
                {
                    Scenes.Runner.RunFixedUpdate();
                    Loop.Run(FramePhase.FixedTick);
                    Loop.Run(FramePhase.PhysicsStep);
                    Loop.Run(FramePhase.AfterPhysics);
                }
                finally
                {
                    Time.EndFixedStep();
                }
            }

            Loop.Run(FramePhase.Pointer);
            Scenes.Runner.RunUpdate();
            Loop.Run(FramePhase.Tick);

            Scenes.TickLoads();
            FrameProvider.Run(Time.FrameCount);
            ScaledTimeProvider.Run();
            UnscaledTimeProvider.Run();
            Tasks.RunFramePhase();
            _context.Pump(_onContinuationError);

            Scenes.Runner.RunLateUpdate();
            Loop.Run(FramePhase.LateTick);

            try
            {
                Draw();
            }
            catch (Exception e)
            {
                Log.Exception("Draw", e);
            }

            Scenes.Runner.FlushDestroys();
            Loop.Run(FramePhase.EndOfFrame);
            Tasks.RunEndOfFrame();
        }
        finally
        {
            InFrame = false;
            _running = previousRunning;
            SynchronizationContext.SetSynchronizationContext(previousContext);
        }
    }

    /// <summary>
    /// Turns the window's state into the application's pause and focus: minimised or, once it had the focus,
    /// unfocused is the background. A window that never had the focus (a virtual display without a window manager)
    /// is not in the background until it is minimised.
    /// </summary>
    private void FollowWindow()
    {
        var window = Window;
        if (window == null || !PauseWhenUnfocused) return;
        var minimized = window.IsMinimized;
        var focused = window.IsFocused && !minimized;
        if (focused) _everFocused = true;
        if (_everFocused || minimized) Application.SetFocused(focused);
        var background = minimized || (_everFocused && !focused);
        if (background == Application.IsPaused) return;
        Log.Info(background
            ? minimized ? "Window minimised: application paused." : "Window lost the focus: application paused."
            : "Window back: application resumed.");
        Application.SetPaused(background);
    }

    /// <summary>Called at the start of each frame before time advances (the window host samples the window here).</summary>
    protected virtual void BeforeFrame(double unscaledDelta)
    {
    }

    /// <summary>Draws the frame; the headless host draws only when given a renderer.</summary>
    protected virtual void Draw()
    {
    }

    /// <summary>Draws the world and the overlay hooks through a backend.</summary>
    protected void DrawWith(IRenderBackend backend, WorldRenderPass? pass, Color background)
    {
        var previous = Renderer;
        Renderer = backend;
        try
        {
            backend.Clear(background);
            pass?.Draw(Scenes, backend);
            Loop.Run(FramePhase.DrawOverlay);
        }
        finally
        {
            Renderer = previous;
        }
    }

    /// <summary>Runs the quit handlers once (saving what they save).</summary>
    public void Quit() => Application.RaiseQuit();

    public virtual void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Tasks.CancelAll();
        var previousContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(_context);
        try
        {
            using (Enter()) Scenes.UnloadAll();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previousContext);
        }
        if (Ambient.Value == this) Ambient.Value = null;
        GC.SuppressFinalize(this);
    }
}
