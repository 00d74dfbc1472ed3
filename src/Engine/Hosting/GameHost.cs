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
public abstract class GameHost : IDisposable
{
    private static GameHost? _current;
    private readonly MainThreadContext _context = new();
    private readonly Stopwatch _realtime = Stopwatch.StartNew();
    private readonly Dictionary<Type, object> _features = new();
    private bool _disposed;
    private bool _everFocused;

    protected GameHost(IClock clock, IRandomSource random, int screenWidth, int screenHeight)
    {
        Clock = clock;
        Random = random;
        Time = new GameTime();
        Screen = new ScreenInfo(screenWidth, screenHeight);
        Scenes = new SceneManager(this);
        Tasks = new FrameScheduler(Time, _context);
        FrameProvider = new LoopFrameProvider();
        ScaledTimeProvider = new GameTimeProvider(Time, clock, unscaled: false);
        UnscaledTimeProvider = new GameTimeProvider(Time, clock, unscaled: true);
        MakeCurrent();
    }

    /// <summary>The host that ran or was created last; static handles of the engine use it.</summary>
    public static GameHost? Current => _current;

    public GameTime Time { get; }

    public IClock Clock { get; }

    public IRandomSource Random { get; }

    public InputState Input { get; } = new();

    public ScreenInfo Screen { get; }

    public SceneManager Scenes { get; }

    public FrameScheduler Tasks { get; }

    public FrameLoop Loop { get; } = new();

    public ApplicationLifecycle Application { get; } = new();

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
        if (_features.TryGetValue(typeof(T), out var existing)) return (T)existing;
        var feature = create(this);
        _features[typeof(T)] = feature;
        return feature;
    }

    /// <summary>The host's service of type <typeparamref name="T"/>, or null before its first use.</summary>
    public T? TryGetFeature<T>() where T : class => _features.TryGetValue(typeof(T), out var f) ? (T)f : null;

    /// <summary>Makes this host the one engine-wide handles and R3's defaults use.</summary>
    public void MakeCurrent()
    {
        _current = this;
        ObservableSystem.DefaultFrameProvider = FrameProvider;
        ObservableSystem.DefaultTimeProvider = ScaledTimeProvider;
    }

    /// <summary>Runs one frame that advances real time by <paramref name="unscaledDelta"/> seconds.</summary>
    public void RunFrame(double unscaledDelta)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (InFrame) throw new InvalidOperationException("RunFrame was called from inside a frame.");
        var previousContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(_context);
        _context.BindToCurrentThread();
        if (_current != this) MakeCurrent();
        InFrame = true;
        try
        {
            BeforeFrame(unscaledDelta);
            Time.BeginFrame(unscaledDelta, RealtimeSinceStartup);
            FollowWindow();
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
            _context.Pump(e => Log.Exception("Continuation", e));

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
    protected void DrawWith(IRenderBackend backend, WorldRenderPass pass, Color background)
    {
        var previous = Renderer;
        Renderer = backend;
        try
        {
            backend.Clear(background);
            pass.Draw(Scenes, backend);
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
            Scenes.UnloadAll();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previousContext);
        }
        if (_current == this) _current = null;
        GC.SuppressFinalize(this);
    }
}
