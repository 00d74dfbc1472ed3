using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Logging;
using Fruitfall.Engine.Scenes;

namespace Fruitfall.Engine.Tweens;

/// <summary>
/// An animation of a value over time, driven by the host's loop after update. Configure it with the fluent
/// setters right after creating it (they return the tween); it starts on the next frame after its delay, reading its
/// start value then. Tweens run on scaled game time unless <see cref="SetUnscaled"/> is used, so they stand still
/// while the time scale is 0. A tween whose target (see <see cref="SetTarget"/>) is destroyed dies with it, without
/// its completion. Running tweens allocate nothing per frame. Use on the main thread only.
/// </summary>
public abstract class Tween
{
    private Ease _ease = Ease.OutQuad;
    private Func<float, float>? _customEase;
    private Action? _onStart;
    private Action? _onUpdate;
    private Action? _onStepComplete;
    private Action? _onComplete;
    private Action? _onKill;
    private float _delayElapsed;
    private float _loopElapsed;
    private float _parentPosition = -1f;

    protected Tween(float duration)
    {
        Duration = Math.Max(0f, float.IsNaN(duration) ? 0f : duration);
    }

    internal TweenManager? Manager { get; set; }

    internal Sequence? Parent { get; set; }

    /// <summary>Length of one loop in seconds.</summary>
    public float Duration { get; protected set; }

    public float Delay { get; private set; }

    /// <summary>Number of loops; -1 loops without end.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; }

    /// <summary>Whether the tween runs on unscaled time (it then moves while the time scale is 0).</summary>
    public bool IsUnscaled { get; private set; }

    /// <summary>The object the tween drives; the tween dies when it is a destroyed component or object.</summary>
    public object? Target { get; private set; }

    /// <summary>A free tag for finding or killing groups of tweens.</summary>
    public object? Id { get; private set; }

    /// <summary>Multiplier of the tween's own time.</summary>
    public float Speed { get; private set; } = 1f;

    /// <summary>Length of all loops (infinite for endless loops).</summary>
    public float FullDuration => Loops < 0 ? float.PositiveInfinity : Duration * Loops;

    /// <summary>False once killed or completed.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsPaused { get; private set; }

    public bool IsPlaying => IsActive && !IsPaused && !IsComplete;

    public bool IsComplete { get; private set; }

    public bool IsStarted { get; private set; }

    public int CompletedLoops { get; private set; }

    /// <summary>Seconds into the current loop.</summary>
    public float LoopElapsed => _loopElapsed;

    public Tween SetEase(Ease ease)
    {
        _ease = ease;
        _customEase = null;
        return this;
    }

    /// <summary>A custom curve from linear progress (0..1) to eased progress.</summary>
    public Tween SetEase(Func<float, float> ease)
    {
        _customEase = ease ?? throw new ArgumentNullException(nameof(ease));
        return this;
    }

    /// <summary>Loops <paramref name="loops"/> times (-1: without end).</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        if (loops == 0 || loops < -1) throw new ArgumentOutOfRangeException(nameof(loops), loops, "Loops must be -1 (endless) or at least 1.");
        Loops = loops;
        LoopType = type;
        return this;
    }

    /// <summary>Waits this many seconds before starting (inside a sequence: before its place).</summary>
    public Tween SetDelay(float seconds)
    {
        Delay = Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Runs on unscaled time, ignoring the time scale (menus and popups while the game is paused).</summary>
    public Tween SetUnscaled(bool unscaled = true)
    {
        IsUnscaled = unscaled;
        return this;
    }

    /// <summary>Ties the tween to an object: it is killed when that component or game object is destroyed, and <see cref="Kill(object, bool)"/> finds it.</summary>
    public Tween SetTarget(object? target)
    {
        Target = target;
        return this;
    }

    public Tween SetId(object? id)
    {
        Id = id;
        return this;
    }

    public Tween SetSpeed(float speed)
    {
        Speed = Math.Max(0f, speed);
        return this;
    }

    /// <summary>Called once when the tween starts (after its delay).</summary>
    public Tween OnStart(Action action)
    {
        _onStart += action;
        return this;
    }

    /// <summary>Called every frame the tween moves.</summary>
    public Tween OnUpdate(Action action)
    {
        _onUpdate += action;
        return this;
    }

    /// <summary>Called at the end of every loop.</summary>
    public Tween OnStepComplete(Action action)
    {
        _onStepComplete += action;
        return this;
    }

    /// <summary>Called once when the tween reaches its end (or is completed); never for a tween that was killed without completing.</summary>
    public Tween OnComplete(Action action)
    {
        _onComplete += action;
        return this;
    }

    /// <summary>Called once when the tween is killed or completed and leaves the loop.</summary>
    public Tween OnKill(Action action)
    {
        _onKill += action;
        return this;
    }

    public Tween Pause()
    {
        IsPaused = true;
        return this;
    }

    public Tween Play()
    {
        IsPaused = false;
        return this;
    }

    public Tween TogglePause()
    {
        IsPaused = !IsPaused;
        return this;
    }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/>, jumps to its end and calls its completion first.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete)
        {
            Complete();
            return;
        }
        Die();
    }

    /// <summary>Jumps to the end (of the current loop for endless loops) and calls the completion.</summary>
    public void Complete()
    {
        if (!IsActive || IsComplete) return;
        if (Parent != null)
        {
            Parent.Complete();
            return;
        }
        EnsureStarted();
        var lastLoop = Loops < 0 ? CompletedLoops : Loops - 1;
        Evaluate(lastLoop, Duration);
        Finish();
    }

    /// <summary>Goes back to the start and plays again (start values are kept from the first start).</summary>
    public Tween Restart()
    {
        if (!IsActive) return this;
        CompletedLoops = 0;
        _loopElapsed = 0;
        _delayElapsed = 0;
        IsComplete = false;
        IsPaused = false;
        if (IsStarted)
        {
            LoopStarted(restart: true);
            Evaluate(0, 0);
        }
        return this;
    }

    // ---- statics ----

    /// <summary>A float tween from the getter's value at start to <paramref name="end"/>.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Register(new FloatTween(getter, setter, end, duration));

    /// <summary>An integer tween (values rounded, halves to even).</summary>
    public static Tween To(Func<int> getter, Action<int> setter, int end, float duration) =>
        Register(new IntTween(getter, setter, end, duration));

    public static Tween To(Func<System.Numerics.Vector2> getter, Action<System.Numerics.Vector2> setter, System.Numerics.Vector2 end, float duration) =>
        Register(new VectorTween(getter, setter, end, duration));

    public static Tween To(Func<Rendering.Color> getter, Action<Rendering.Color> setter, Rendering.Color end, float duration) =>
        Register(new ColorTween(getter, setter, end, duration));

    /// <summary>A tween of a value from <paramref name="from"/> to <paramref name="to"/> handed to <paramref name="setter"/> (no getter).</summary>
    public static Tween Value(float from, float to, float duration, Action<float> setter) =>
        Register(new FloatTween(null, setter, to, duration).From(from));

    /// <summary>A tween that does nothing for <paramref name="seconds"/>, then completes (a timer).</summary>
    public static Tween Wait(float seconds) => Register(new IntervalTween(seconds));

    /// <summary>An empty sequence to append tweens, intervals and callbacks to.</summary>
    public static Sequence Sequence() => Register(new Sequence());

    /// <summary>Kills every tween whose target is <paramref name="target"/>; returns how many.</summary>
    public static int Kill(object target, bool complete = false) => ManagerOfCurrent().KillTarget(target, complete);

    /// <summary>Kills every tween with the given id.</summary>
    public static int KillById(object id, bool complete = false) => ManagerOfCurrent().KillId(id, complete);

    /// <summary>True when a running tween has this target.</summary>
    public static bool IsTweening(object target) => ManagerOfCurrent().HasTarget(target);

    /// <summary>Number of tweens the current host runs (sequences count once).</summary>
    public static int ActiveCount => ManagerOfCurrent().Count;

    internal static T Register<T>(T tween) where T : Tween
    {
        ManagerOfCurrent().Add(tween);
        return tween;
    }

    internal static T Register<T>(GameHost host, T tween) where T : Tween
    {
        TweenManager.Of(host).Add(tween);
        return tween;
    }

    private static TweenManager ManagerOfCurrent() =>
        TweenManager.Of(GameHost.Current ?? throw new InvalidOperationException("No game host is running: create a HeadlessHost or WindowHost before starting tweens."));

    // ---- for subclasses ----

    /// <summary>Reads start values; called once, when the tween first starts.</summary>
    protected virtual void Begin()
    {
    }

    /// <summary>Applies the eased progress (0..1; back and elastic eases overshoot) of loop number <paramref name="loop"/>.</summary>
    protected abstract void Apply(float eased, int loop);

    /// <summary>Called at the start of every loop (sequences rewind their items here).</summary>
    internal virtual void LoopStarted(bool restart)
    {
    }

    /// <summary>True when the target was destroyed.</summary>
    internal bool TargetDead => Target switch
    {
        Component component => component.IsDestroyed,
        GameObject go => go.IsDestroyed,
        _ => false,
    };

    internal void Evaluate(int loop, float local)
    {
        var linear = Duration > 0 ? Math.Clamp(local / Duration, 0f, 1f) : 1f;
        if (LoopType == LoopType.Yoyo && loop % 2 == 1) linear = 1f - linear;
        var eased = _customEase != null ? _customEase(linear) : EaseFunctions.Evaluate(_ease, linear);
        try
        {
            Apply(eased, loop);
        }
        catch (Exception e)
        {
            Log.Exception("Tween setter", e);
            Die();
        }
    }

    /// <summary>Advances a top-level tween; false when it is done.</summary>
    internal bool Tick(float scaledDelta, float unscaledDelta)
    {
        if (!IsActive) return false;
        if (TargetDead)
        {
            Die();
            return false;
        }
        if (IsPaused || IsComplete) return IsActive;
        var dt = (IsUnscaled ? unscaledDelta : scaledDelta) * Speed;
        if (_delayElapsed < Delay)
        {
            _delayElapsed += dt;
            if (_delayElapsed < Delay) return true;
            dt = _delayElapsed - Delay;
            _delayElapsed = Delay;
        }
        EnsureStarted();
        return Advance(dt);
    }

    /// <summary>Puts a sequence's item at <paramref name="position"/> seconds after its place (delay included).</summary>
    internal void SetFromParent(float position)
    {
        if (!IsActive) return;
        if (TargetDead)
        {
            Die();
            return;
        }
        position -= Delay;
        if (!IsStarted)
        {
            if (position <= 0) return;
            EnsureStarted();
        }
        position = Math.Max(0f, position);
        if (position == _parentPosition) return;
        _parentPosition = position;
        var loops = Loops < 0 ? 1 : Loops;
        var full = Duration * loops;
        if (position >= full)
        {
            Evaluate(loops - 1, Duration);
            CompletedLoops = loops;
            if (!IsComplete)
            {
                IsComplete = true;
                Invoke(_onUpdate);
                Invoke(_onStepComplete);
                Invoke(_onComplete);
            }
            return;
        }
        IsComplete = false;
        var loop = Duration > 0 ? Math.Min(loops - 1, (int)(position / Duration)) : 0;
        CompletedLoops = loop;
        Evaluate(loop, position - loop * Duration);
        Invoke(_onUpdate);
    }

    /// <summary>Length inside a sequence: delay plus all loops (an endless item counts one loop).</summary>
    internal float SpanInParent => Delay + Duration * (Loops < 0 ? 1 : Loops);

    internal void Die()
    {
        if (!IsActive) return;
        IsActive = false;
        Died();
        Invoke(_onKill);
    }

    /// <summary>Called once when the tween leaves the loop for good.</summary>
    internal virtual void Died()
    {
    }

    private void EnsureStarted()
    {
        if (IsStarted) return;
        IsStarted = true;
        try
        {
            Begin();
        }
        catch (Exception e)
        {
            Log.Exception("Tween getter", e);
            Die();
            return;
        }
        LoopStarted(restart: false);
        Invoke(_onStart);
    }

    private bool Advance(float dt)
    {
        _loopElapsed += dt;
        // A few loops may end in one long frame; a zero-length loop ends the tween at once.
        for (var guard = 0; guard < 10000 && IsActive; guard++)
        {
            if (Duration <= 0f)
            {
                Evaluate(Loops < 0 ? 0 : Loops - 1, 0);
                Finish();
                return false;
            }
            if (_loopElapsed < Duration)
            {
                Evaluate(CompletedLoops, _loopElapsed);
                Invoke(_onUpdate);
                return IsActive;
            }
            Evaluate(CompletedLoops, Duration);
            if (Loops >= 0 && CompletedLoops + 1 >= Loops)
            {
                CompletedLoops++;
                _loopElapsed = Duration;
                Invoke(_onUpdate);
                Finish();
                return false;
            }
            _loopElapsed -= Duration;
            CompletedLoops++;
            Invoke(_onStepComplete);
            LoopStarted(restart: LoopType == LoopType.Restart);
        }
        return IsActive;
    }

    private void Finish()
    {
        if (!IsActive) return;
        IsComplete = true;
        Invoke(_onStepComplete);
        Invoke(_onComplete);
        Die();
    }

    private void Invoke(Action? action)
    {
        if (action == null) return;
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Exception("Tween callback", e);
        }
    }
}
