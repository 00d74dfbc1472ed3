/*
 * Tests how opening and closing a view affects its alpha, its touch blocking, its events and the
 * global input lock. Each test creates its own Bed, which holds a headless host, a scene, a canvas
 * and a log capture, and which swaps the thread's synchronization context until it is disposed.
 * The Bed makes a ProbeView either with the template's animations or with empty players. Tests
 * then step the host by hand, so they can look at a view in the middle of its intro.
 */
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Logging;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.Timeline;
using Fruitfall.Engine.UI;
using Fruitfall.Tests.Framework.DI;
using Fruitfall.UI.Screens;

namespace Fruitfall.Tests.UI.Screens;

public sealed class ViewTransitionTests
{
    private sealed class ProbeView : BaseView
    {
        public int Opened { get; private set; }

        public int Closed { get; private set; }

        /// <summary>
        /// Opens the protected UpdateAlpha to tests, so that alpha can be set without playing a
        /// transition.
        /// </summary>
        public void SetAlpha(float value) => UpdateAlpha(value);

        /// <summary>
        /// Subscribes as the view wakes, before a test can call Open, so the first opening is
        /// counted too.
        /// </summary>
        protected override void AwakeEvent()
        {
            ViewDidOpen += () => Opened++;
            ViewDidClose += () => Closed++;
        }
    }

    private sealed class Bed : IDisposable
    {
        /// <summary>
        /// Field initializers run before the constructor body, so this holds the context from
        /// before the host's one is installed. Dispose puts it back.
        /// </summary>
        private readonly SynchronizationContext? _previousContext = SynchronizationContext.Current;

        public Bed()
        {
            // The capture starts before the scene and any view exist, so warnings logged while a
            // view is being set up are caught. Host is already there, because its initializer runs
            // before this body.
            Log = new LogCapture(Host);
            SynchronizationContext.SetSynchronizationContext(Host.Tasks.Context);
            Host.Scenes.Register("Views", _ => { });
            Scene = Host.Scenes.LoadScene("Views");
            Canvas = UINode.CreateCanvas(Scene);
        }

        public LogCapture Log { get; }

        public HeadlessHost Host { get; } = new();

        public Scene Scene { get; }

        public UICanvas Canvas { get; }

        public UIEventSystem Events => UIEventSystem.Of(Host);

        public ProbeView Animated(string name = "Animated") =>
            new Engine.Scenes.Template(name, () => ViewTemplates.Screen<ProbeView>(name).Root).Instantiate<ProbeView>(Canvas.RectTransform);

        /// <summary>A view whose players have no timelines: it opens and closes without animating.</summary>
        public ProbeView Still(string name = "Still")
        {
            var root = UINode.Create(name).Stretch();
            root.GameObject.AddComponent<CanvasGroup>();
            var transition = root.GameObject.AddComponent<UIScreenTransition>();
            transition.IntroAnimation = root.GameObject.AddComponent<TimelinePlayer>();
            transition.OutroAnimation = root.GameObject.AddComponent<TimelinePlayer>();
            // Added after the CanvasGroup and the transition, so both are already on the object
            // when the view is created.
            var view = root.GameObject.AddComponent<ProbeView>();
            root.SetParent(Canvas.RectTransform, worldPositionStays: false);
            return view;
        }

        /// <summary>
        /// The host is shut down while its own context is still current and the log still listens.
        /// Only then is the old context restored and the capture ended.
        /// </summary>
        public void Dispose()
        {
            Host.Dispose();
            SynchronizationContext.SetSynchronizationContext(_previousContext);
            Log.Dispose();
        }
    }

    [Fact]
    public void AViewIsReadyInvisibleAndLetsTouchesThroughUntilItIsAtFullAlpha()
    {
        using var bed = new Bed();
        var view = bed.Animated();

        Assert.True(view.IsReadyToUse);
        Assert.Equal(0f, view.ViewRoot!.Alpha);
        Assert.False(view.ViewRoot.BlocksRaycasts);
        // Just under full alpha, to show that touches are blocked only at 1 and not from some
        // lower threshold.
        view.SetAlpha(0.99f);
        Assert.False(view.ViewRoot.BlocksRaycasts);
        view.SetAlpha(1f);
        Assert.True(view.ViewRoot.BlocksRaycasts);
    }

    [Fact]
    public void AViewWithoutTimelinesOpensAndClosesAtOnceWithItsEventsAndLogLines()
    {
        using var bed = new Bed();
        var view = bed.Still("Plain");

        // Read before Open is called, so these warnings come from setting the view up and not from
        // playing it.
        var warnings = bed.Log.Messages(LogSeverity.Warning);
        Assert.Contains("Intro Animation for Plain is not available", warnings);
        Assert.Contains("Outro animation for Plain is not available", warnings);
        var open = view.Open();
        // No step is taken between the call and this check, so the opening must finish within the
        // call itself.
        Assert.True(open.IsCompletedSuccessfully);
        Assert.Equal(1f, view.ViewRoot!.Alpha);
        Assert.Equal(1, view.Opened);
        var close = view.Close();
        Assert.True(close.IsCompletedSuccessfully);
        Assert.Equal(0f, view.ViewRoot.Alpha);
        Assert.Equal(1, view.Closed);
        Assert.Equal(["open screen view Plain", "Close screen view Plain"], bed.Log.Messages(LogSeverity.Info).Where(l => l.Contains("screen view", StringComparison.Ordinal)));
        Assert.True(bed.Events.IsInputEnabled);
    }

    [Fact]
    public void ClosingDuringTheIntroHidesAtOnceAndGivesTheInputBackOnlyWhenTheIntroEnds()
    {
        using var bed = new Bed();
        var view = bed.Animated();
        var open = view.Open();
        // Three frames are enough to be inside the intro, where input is locked, but not at its
        // end.
        bed.Host.Step(3);
        Assert.False(bed.Events.IsInputEnabled);

        var close = view.Close();
        bed.Host.Step();
        Assert.True(close.IsCompleted);
        Assert.Equal(0f, view.ViewRoot!.Alpha);
        Assert.Equal(1, view.Closed);
        // The view is hidden and its close event has fired, yet the intro timeline runs on and
        // still holds the input lock.
        Assert.True(view.ScreenTransition!.IsAnimating);
        Assert.False(bed.Events.IsInputEnabled);

        bed.Host.StepUntil(() => open.IsCompleted);
        Assert.True(bed.Events.IsInputEnabled);
        // Alpha is checked again after the intro ends, since a late finish must not make the
        // closed view visible again.
        Assert.Equal(0f, view.ViewRoot.Alpha);
    }

    [Fact]
    public void WithoutLockInputTheInputStaysOnWhileTheIntroPlays()
    {
        using var bed = new Bed();
        var view = bed.Animated();
        view.ScreenTransition!.LockInput = false;

        var open = view.Open();
        bed.Host.Step();
        Assert.True(view.ScreenTransition.IsAnimating);
        Assert.True(bed.Events.IsInputEnabled);
        bed.Host.StepUntil(() => open.IsCompleted);
    }

    [Fact]
    public void IntrosPlayAtNormalSpeedWhileTheGameIsPaused()
    {
        using var bed = new Bed();
        var view = bed.Animated();
        bed.Host.Time.TimeScale = 0f;

        var open = view.Open();
        // The extra 0.1 seconds carries the clock past the intro's last frame. With a time scale
        // of 0, an intro on game time would not move at all.
        bed.Host.StepSeconds(ViewTemplates.ScreenIntroSeconds + 0.1);

        Assert.True(open.IsCompletedSuccessfully);
        // The animated alpha sits on the Content child, so a value of 1 there shows that the
        // timeline really reached its end.
        Assert.Equal(1f, view.ViewRect.Find("Content")!.GameObject.GetComponent<CanvasGroup>()!.Alpha);
    }

    [Fact]
    public void DestroyingAViewMidIntroGivesTheInputBack()
    {
        using var bed = new Bed();
        var view = bed.Animated();
        view.Open();
        bed.Host.Step(2);
        Assert.False(bed.Events.IsInputEnabled);

        // Nothing will finish the intro after this, so the lock has to be released by the
        // destruction, which is given one step to take effect.
        view.DestroySelf();
        bed.Host.Step();
        Assert.True(bed.Events.IsInputEnabled);
    }
}
