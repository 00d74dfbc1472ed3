using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.Timeline;
using Fruitfall.Engine.UI;
using Fruitfall.Framework.Logging;

namespace Fruitfall.UI.Screens;

/// <summary>
/// Plays a view's intro and outro timelines, one at a time, and switches the scene's UI input off while one plays.
/// The players run on unscaled time by default, so menus animate while the game's time scale is 0.
/// </summary>
public sealed class UIScreenTransition : Component
{
    private UIEventSystem? _inputEvents;
    private TaskCompletionSource? _animationTask;
    private IDisposable? _inputLock;

    public TimelinePlayer? IntroAnimation { get; set; }

    public TimelinePlayer? OutroAnimation { get; set; }

    /// <summary>Whether UI input is off while an animation plays.</summary>
    public bool LockInput { get; set; } = true;

    public TimelineTimeMode AnimationTimeMode { get; set; } = TimelineTimeMode.Unscaled;

    /// <summary>True while an intro or outro is playing.</summary>
    public bool IsAnimating => _animationTask is { Task.IsCompleted: false };

    public Task PlayIntroAnim() => PlayAnim(IntroAnimation);

    public Task PlayOutroAnim() => PlayAnim(OutroAnimation);

    /// <summary>
    /// Plays a player's timeline and completes when one of the two players stops. With no timeline, or while an
    /// animation is still pending, nothing plays and the task is already complete.
    /// </summary>
    public Task PlayAnim(TimelinePlayer? player)
    {
        if (player?.Timeline == null || IsAnimating) return Task.CompletedTask;
        // Continuations run after the player's stop handler, not inside it.
        var source = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        _animationTask = source;
        SetLookInput(false);
        player.Play();
        return source.Task;
    }

    /// <summary>Leaves the view as its intro ends: used when a view is opened again while its outro still plays.</summary>
    public void ShowIntroEnd()
    {
        var intro = IntroAnimation;
        if (intro?.Timeline == null) return;
        intro.Time = intro.Duration;
        intro.Evaluate();
    }

    /// <summary>Switches the scene's UI input, when <see cref="LockInput"/> is set and there is an input system.</summary>
    public void SetLookInput(bool enable)
    {
        if (enable)
        {
            // Released whatever LockInput says now, so a lock taken earlier is never left behind.
            _inputLock?.Dispose();
            _inputLock = null;
            return;
        }
        if (!LockInput || _inputEvents == null) return;
        _inputLock ??= _inputEvents.LockInput();
    }

    protected override void Awake()
    {
        _inputEvents = UIEventSystem.Of(Host);
        Prepare(IntroAnimation, "Intro Animation for " + Name + " is not available");
        Prepare(OutroAnimation, "Outro animation for " + Name + " is not available");
    }

    protected override void OnDisable() => EndPendingAnimation();

    protected override void OnDestroy() => EndPendingAnimation();

    protected override void OnCloned(Component original)
    {
        _inputEvents = null;
        _animationTask = null;
        _inputLock = null;
    }

    private void Prepare(TimelinePlayer? player, string missing)
    {
        if (player == null)
        {
            LogService.Of(this).Warning(missing);
            return;
        }
        player.TimeMode = AnimationTimeMode;
        if (player.Timeline == null)
        {
            LogService.Of(this).Warning(missing);
            return;
        }
        player.PlayOnAwake = false;
        player.Stopped += OnAnimComplete;
    }

    private void OnAnimComplete(TimelinePlayer player)
    {
        _animationTask?.TrySetResult();
        SetLookInput(true);
    }

    // A view switched off or destroyed mid-animation never gets its player's stop: input must not stay locked.
    private void EndPendingAnimation()
    {
        _animationTask?.TrySetResult();
        SetLookInput(true);
    }
}
