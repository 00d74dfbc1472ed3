/*
 * Tests the custom timeline tracks (counters, slider, time scale, time machine, events, legacy
 * animation) and the director helper on a headless host. The constructor builds one scene with one
 * player and an empty timeline; each test adds a track, fills its clips, binds it and then starts
 * the player. Most tests go through PlayManually and At, which place the play head exactly, while
 * the jump and helper tests run host frames so that time flows by itself. xUnit creates a new
 * instance for each test, so tracks and time scale changes do not leak between them.
 */
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Logging;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.Timeline;
using Fruitfall.Engine.UI;
using Fruitfall.Tests.Framework.DI;
using Fruitfall.UI.Timeline;

namespace Fruitfall.Tests.UI.Timeline;

/// <summary>A handler target of the event track.</summary>
internal class EventTarget : Component
{
    /// <summary>
    /// Calls in the order received, as the method's name and its converted argument. The expected
    /// strings in the tests depend on this form.
    /// </summary>
    public List<string> Calls { get; } = new();

    public void Ping() => Calls.Add("Ping");

    public void TakeInt(int value) => Calls.Add("Int:" + value);

    /// <summary>
    /// The invariant culture keeps 2.5 from becoming "2,5" on a machine with other regional
    /// settings.
    /// </summary>
    public void TakeFloat(float value) => Calls.Add("Float:" + value.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public void TakeBool(bool value) => Calls.Add("Bool:" + value);

    public void TakeString(string value) => Calls.Add("String:" + value);

    public void TakeEnum(DayOfWeek value) => Calls.Add("Enum:" + value);

    /// <summary>
    /// Has a parameter type the event track cannot convert, so an entry from here would mean that
    /// the unsupported argument was passed on after all.
    /// </summary>
    public void TakeVector(System.Numerics.Vector2 value) => Calls.Add("Vector:" + value);
}

/// <summary>
/// Adds nothing of its own: it lets a test name the base type in a handler key while the object
/// carries a subclass.
/// </summary>
internal sealed class DerivedEventTarget : EventTarget
{
}

public sealed class TimelineTrackTests : IDisposable
{
    /// <summary>
    /// A handler key is the full type name, a dot and the method name. This prefix must follow the
    /// namespace and class name of EventTarget, or the keys no longer resolve.
    /// </summary>
    private const string Target = "Fruitfall.Tests.UI.Timeline.EventTarget.";
    private readonly HeadlessHost _host = new();
    private readonly Scene _scene;
    private readonly TimelinePlayer _player;
    private readonly TimelineAsset _timeline = new("test");

    public TimelineTrackTests()
    {
        _host.Scenes.Register("Timeline", _ => { });
        _scene = _host.Scenes.LoadScene("Timeline");
        _player = _scene.CreateObject("Director").AddComponent<TimelinePlayer>();
        _player.Timeline = _timeline;
        // A frame of 0.02 s: the counters look half of it ahead.
        _host.RunFrame(0.02);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>Plays by hand: the test sets the play head and evaluates.</summary>
    private void PlayManually()
    {
        // Manual mode keeps host frames from moving the play head. Play already evaluates at the
        // current time, so clips that start at 0 take effect before the first call of At.
        _player.TimeMode = TimelineTimeMode.Manual;
        _player.Play();
    }

    private void At(double time)
    {
        // Setting the time only moves the play head; the clips see the new position through
        // Evaluate.
        _player.Time = time;
        _player.Evaluate();
    }

    private TextLabel Label()
    {
        var node = UINode.Create("Label");
        // A created node belongs to no scene until it is added.
        _scene.Add(node.GameObject);
        return node.GameObject.AddComponent<TextLabel>();
    }

    [Fact]
    public void AUiCounterShowsTheValueHalfAFrameAheadThroughItsFormatAndTellsItsHandlers()
    {
        var label = Label();
        var track = _timeline.AddTrack(new RichTextUITextCounterTrack());
        track.AddClip(0, 1, b =>
        {
            b.EndValue = 100;
            b.Format = "{0} pts";
        });
        var told = new List<float>();
        track.Clips[0].Template.OnUpdate.AddListener(told.Add);
        _player.SetBinding(track, label.GameObject);
        PlayManually();

        At(0.5);

        // Half of the 0.02 s frame is added to the play head: 0.5 + 0.01 = 0.51 of the way from 0
        // to 100 gives 51. Without the look-ahead it would read 50.
        Assert.Equal("51 pts", label.Text);
        Assert.Equal(51f, told[^1]);
    }

    /// <summary>
    /// With an end value of 5 the curves give 2.5, 3.5 and 1.5, which round to 2, 4 and 2. Rounding
    /// halves up would show 3 in the first row, and truncating would show 3 and 1 in the other two.
    /// </summary>
    [Theory]
    [InlineData(0.5f, "2")]
    [InlineData(0.7f, "4")]
    [InlineData(0.3f, "2")]
    public void AWorldCounterRoundsHalvesToEven(float curve, string shown)
    {
        var text = _scene.CreateObject("Score").AddComponent<TextRenderer>();
        var track = _timeline.AddTrack(new RichTextTextCounterTrack());
        track.AddClip(0, 1, b =>
        {
            b.EndValue = 5;
            b.CurveType = TimelineCurve.Custom;
            b.Curve = curve;
        });
        _player.SetBinding(track, text.GameObject);
        PlayManually();

        // With the custom curve only the curve value counts, not the time.
        At(0.9);

        Assert.Equal(shown, text.Text);
    }

    [Fact]
    public void ASliderClipMovesTheSliderWithoutTheHalfFrame()
    {
        var root = UINode.Create("Root");
        _scene.Add(root.GameObject);
        var slider = UIFactory.Slider(root, "Slider", 0);
        var track = _timeline.AddTrack(new SliderTrack());
        track.AddClip(1, 2, b =>
        {
            b.StartValue = 0.2f;
            b.EndValue = 1f;
        });
        _player.SetBinding(track, slider.GameObject);
        PlayManually();

        At(2);

        // The clip runs from 1 to 3, so time 2 is its middle: 0.2 + 0.5 * 0.8 = 0.6. Looking half
        // a frame ahead would give 0.604, which four decimals tell apart.
        Assert.Equal(0.6f, slider.Value, 4);
    }

    [Fact]
    public void ACounterBoundToNothingOrToAnotherKindDoesNothing()
    {
        var track = _timeline.AddTrack(new RichTextUITextCounterTrack());
        track.AddClip(0, 1, b => b.EndValue = 10);
        // The bound object has no text component to write to. The log must stay empty, so a wrong
        // binding is passed over silently rather than reported.
        _player.SetBinding(track, _scene.CreateObject("Plain"));
        using var log = new LogCapture(_host);
        PlayManually();

        At(0.5);

        Assert.Empty(log.Sink.Lines);
    }

    [Fact]
    public void ATimeScaleClipRestoresTheTimeScaleItFoundWhenItEnds()
    {
        // The game is paused (a popup): a slow-motion clip must not leave it running afterwards.
        _host.Time.TimeScale = 0f;
        var track = _timeline.AddTrack(new TimeScaleTrack());
        // The second clip comes first in the track: the one that ends restores before the next one starts.
        track.AddClip(1, 1, b => b.TimeScale = 2f);
        // Going from 0 to 1.5 ends this clip and starts the other in one evaluation. Were the
        // other started first, it would take 0.5 as the value to restore, and this clip's restore
        // to 0 would then overwrite its 2.
        track.AddClip(0, 1, b => b.TimeScale = 0.5f);
        PlayManually();

        // No call of At is needed here, because Play has already entered the clip that starts at
        // 0.
        Assert.Equal(0.5f, _host.Time.TimeScale);
        At(1.5);
        Assert.Equal(2f, _host.Time.TimeScale);
        At(2.5);
        Assert.Equal(0f, _host.Time.TimeScale);
    }

    [Fact]
    public void PausingOrStoppingTheTimelineInsideATimeScaleClipRestoresTheTimeScale()
    {
        // A value other than 1 shows that the clip restores what it found and not a fixed normal
        // speed.
        _host.Time.TimeScale = 0.8f;
        var track = _timeline.AddTrack(new TimeScaleTrack());
        track.AddClip(0, 5, b => b.TimeScale = 0.1f);
        PlayManually();
        At(1);

        _player.Pause();
        Assert.Equal(0.8f, _host.Time.TimeScale);
        // Playing again inside the clip must apply it anew and remember the time scale again, so
        // that Stop can restore it as Pause did.
        _player.Play();
        At(2);
        Assert.Equal(0.1f, _host.Time.TimeScale);
        _player.Stop();

        Assert.Equal(0.8f, _host.Time.TimeScale);
    }

    [Fact]
    public void AJumpToAMarkerLoopsASectionToTheFirstMarkerOfItsLabel()
    {
        var track = _timeline.AddTrack(new TimeMachineTrack());
        track.AddClip(1, 0.1).Action = TimeMachineAction.Marker;
        track.Clips[0].MarkerLabel = "loop";
        // Two markers share a label on purpose: the first one in the track, at 1.0, has to win
        // over this one at 2.0.
        var second = track.AddClip(2, 0.1);
        second.Action = TimeMachineAction.Marker;
        second.MarkerLabel = "loop";
        var jump = track.AddClip(3, 0.2);
        jump.Action = TimeMachineAction.JumpToMarker;
        jump.MarkerToJumpTo = "loop";
        _player.Play();

        var latest = 0.0;
        // 600 frames are 10 seconds, enough for several rounds of the two second section between 1
        // and 3.
        for (var i = 0; i < 600; i++)
        {
            _host.RunFrame(1.0 / 60);
            latest = Math.Max(latest, _player.Time);
        }

        Assert.True(_player.IsPlaying);
        // The highest time lies in or just before the jump clip (3 to 3.2), so the play head
        // reached the clip and was sent back without running past it.
        Assert.InRange(latest, 2.9, 3.2);
        Assert.Equal(1.0, track.MixerOf(_player)!.MarkerClips["loop"]);
        Assert.Equal(["● loop", "● loop", "↩︎  loop"], track.Clips.Select(c => c.DisplayName));
    }

    [Fact]
    public void AJumpToTimeRepeatsEveryPassAndAPauseClipOnlyMarksItself()
    {
        var track = _timeline.AddTrack(new TimeMachineTrack());
        var pause = track.AddClip(0.5, 0.1);
        pause.Action = TimeMachineAction.Pause;
        var never = track.AddClip(0.5, 0.1);
        never.Action = TimeMachineAction.JumpToTime;
        never.Condition = Condition.Never;
        var jump = track.AddClip(1.5, 0.1);
        jump.Action = TimeMachineAction.JumpToTime;
        jump.TimeToJumpTo = 0.25f;
        _player.Play();

        var jumps = 0;
        var previous = 0.0;
        for (var i = 0; i < 300; i++)
        {
            _host.RunFrame(1.0 / 60);
            // The play head only goes backwards when a jump has happened.
            if (_player.Time < previous) jumps++;
            previous = _player.Time;
        }

        // A round from 0.25 to 1.5 takes 1.25 s, so the jumps fall near 1.5, 2.75 and 4 seconds,
        // three within the 5 seconds run.
        Assert.True(jumps >= 3, "jumped " + jumps + " times");
        // Behaviours are in the order the clips were added: 0 is the pause clip and 2 the jump.
        // The jump stays unmarked, which leaves it free to fire on the next pass.
        Assert.True(track.BehavioursOf(_player)![0].ClipExecuted);
        Assert.False(track.BehavioursOf(_player)![2].ClipExecuted);
        Assert.Equal("||", pause.DisplayName);
    }

    [Fact]
    public void AJumpToAMarkerNoClipDefinesIsAnErrorAndNoJump()
    {
        var track = _timeline.AddTrack(new TimeMachineTrack());
        var jump = track.AddClip(0, 1);
        jump.Action = TimeMachineAction.JumpToMarker;
        jump.MarkerToJumpTo = "nowhere";
        // Capturing starts before playback because the clip begins at 0 and may already report its
        // error during Play.
        using var log = new LogCapture(_host);
        PlayManually();

        At(0.5);

        Assert.Equal(0.5, _player.Time);
        Assert.Contains(log.Messages(LogSeverity.Exception), m => m.Contains("nowhere", StringComparison.Ordinal));
    }

    /// <summary>
    /// Adds an event track with one clip from 0 to 1 and binds it to the target's object, creating
    /// a target if none is given. The binding is the object and not the component, so the track has
    /// to find the receiver through the type name in the key.
    /// </summary>
    private EventTarget EventClip(string key, bool withParam = false, string arg = "", EventTarget? target = null)
    {
        target ??= _scene.CreateObject("Target").AddComponent<EventTarget>();
        var track = _timeline.AddTrack(new TimelineEventTrack());
        track.AddClip(0, 1, b =>
        {
            b.HandlerKey = key;
            b.IsMethodWithParam = withParam;
            b.ArgValue = arg;
        });
        _player.SetBinding(track, target.GameObject);
        return target;
    }

    /// <summary>
    /// Text that does not parse becomes the type's default instead of stopping the call: 0, false,
    /// or the enum value 0, which is Sunday. Booleans ignore case, and an enum may be given as its
    /// number, so "3" is Wednesday.
    /// </summary>
    [Theory]
    [InlineData("Ping", false, "", "Ping")]
    [InlineData("TakeInt", true, "42", "Int:42")]
    [InlineData("TakeInt", true, "abc", "Int:0")]
    [InlineData("TakeFloat", true, "2.5", "Float:2.5")]
    [InlineData("TakeFloat", true, "x", "Float:0")]
    [InlineData("TakeBool", true, "TrUe", "Bool:True")]
    [InlineData("TakeBool", true, "yes", "Bool:False")]
    [InlineData("TakeString", true, "hi", "String:hi")]
    [InlineData("TakeEnum", true, "3", "Enum:Wednesday")]
    [InlineData("TakeEnum", true, "three", "Enum:Sunday")]
    public void AnEventClipCallsItsHandlerOnceWithTheArgumentConverted(string handler, bool withParam, string arg, string call)
    {
        var target = EventClip(Target + handler, withParam, arg);
        PlayManually();
        // Play has already entered the clip and made the call; this second evaluation inside it
        // must not repeat it.
        At(0.5);

        Assert.Equal([call], target.Calls);
    }

    /// <summary>
    /// An empty key and "none" in any casing both mean that no handler was chosen, which is a valid
    /// setting and not an error.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("none")]
    [InlineData("NoNe")]
    public void AnEventClipWithoutAKeyCallsNothingAndRaisesNothing(string key)
    {
        using var log = new LogCapture(_host);
        var target = EventClip(key);
        PlayManually();

        Assert.Empty(target.Calls);
        Assert.Empty(log.Messages(LogSeverity.Exception));
    }

    /// <summary>
    /// The first two keys lack a type name before the method, so parsing fails. The third splits at
    /// its last dot into No.Such.Type and Ping, and fails only when the type is looked up.
    /// </summary>
    [Theory]
    [InlineData(".Ping", "Unable to parse callback method: .Ping")]
    [InlineData("Ping", "Unable to parse callback method: Ping")]
    [InlineData("No.Such.Type.Ping", "Unable to find target behaviour: key No.Such.Type.Ping typename No.Such.Type")]
    public void AnEventClipWhoseKeyCannotBeResolvedFailsItsStart(string key, string message)
    {
        using var log = new LogCapture(_host);
        var target = EventClip(key);

        PlayManually();

        Assert.Empty(target.Calls);
        Assert.Contains(log.Messages(LogSeverity.Exception), m => m.Contains(message, StringComparison.Ordinal));
    }

    [Fact]
    public void AnArgumentOfAnUnsupportedTypeIsLoggedAndNothingIsCalled()
    {
        using var log = new LogCapture(_host);
        // The method exists and the key resolves, so the conversion of the argument is the only
        // step that can fail.
        var target = EventClip(Target + "TakeVector", withParam: true, arg: "1,2");

        PlayManually();

        Assert.Empty(target.Calls);
        Assert.Contains("Could not parse argument value 1,2 for method TakeVector. Ignoring", log.Sink.Lines.Select(l => l.Message));
    }

    [Fact]
    public void TheFirstComponentWhoseBaseTypeMatchesTakesTheCall()
    {
        var go = _scene.CreateObject("Targets");
        // The key names EventTarget, so this component matches through its base type. It is added
        // first and wins over the exact match added after it.
        var first = go.AddComponent<DerivedEventTarget>();
        var second = go.AddComponent<EventTarget>();
        EventClip(Target + "Ping", target: first);

        PlayManually();

        Assert.Equal(["Ping"], first.Calls);
        Assert.Empty(second.Calls);
    }

    [Fact]
    public void AnEventClipCallsAgainEachTimeThePlayHeadEntersIt()
    {
        var target = EventClip(Target + "Ping");
        var track = (TimelineEventTrack)_timeline.Tracks[0];
        // The start is moved before playing, or Play at time 0 would already enter the clip and
        // add a call.
        track.Clips[0].Start = 1;
        PlayManually();

        At(1.5);
        At(1.7);
        // The clip covers 1 to 2, so 1.5 enters it, 1.7 stays inside, 2.5 leaves it and 1.2 enters
        // it again: two calls.
        At(2.5);
        At(1.2);

        Assert.Equal(["Ping", "Ping"], target.Calls);
    }

    [Fact]
    public void ACustomAnimationClipStartsItsAnimationOnceAndLetsItRun()
    {
        var animation = _scene.CreateObject("Hero").AddComponent<LegacyAnimation>();
        var spin = animation.AddClip("spin", 1f);
        var idle = animation.AddClip("idle", 1f);
        // Another animation is already running, so the test also shows that the clip's animation
        // replaces it.
        animation.Play("idle");
        var track = _timeline.AddTrack(new CustomAnimationTrack());
        track.AddClip(0, 5, b =>
        {
            b.AnimationName = "spin";
            b.StartTime = 0.25f;
            b.WrapMode = AnimationWrapMode.Loop;
            b.Speed = 2f;
        });
        _player.SetBinding(track, animation.GameObject);
        PlayManually();

        Assert.True(animation.IsPlaying("spin"));
        Assert.False(animation.IsPlaying("idle"));
        Assert.Equal((0.25f, 2f, AnimationWrapMode.Loop), (spin.Time, spin.Speed, spin.WrapMode));
        _host.RunFrame(0.1);
        At(1);

        // The animation starts at 0.25 and one frame of 0.1 s at speed 2 adds 0.2. Had evaluating
        // at 1 started it again, the time would be back at 0.25.
        Assert.Equal(0.45f, spin.Time, 4);
        Assert.False(idle.Enabled);
    }

    [Fact]
    public void TheDirectorHelperDrivesItsTimelineAtItsOwnSpeedOnScaledTime()
    {
        // The timeline has no clips to give it a length; the fixed duration keeps it from ending
        // during the run.
        _timeline.FixedDuration = 100;
        var helper = _player.AddComponent<DirectorHelper>();
        var told = new List<double>();
        helper.OnUpdate += told.Add;
        _player.Play();

        helper.TimeScale = 2f;
        for (var i = 0; i < 60; i++) _host.RunFrame(1.0 / 60);

        Assert.Equal(TimelineTimeMode.Manual, _player.TimeMode);
        // 60 frames of 1/60 s at speed 2 move the play head by 2 seconds, and the handler is told
        // once per frame.
        Assert.Equal(2.0, _player.Time, 3);
        Assert.Equal(60, told.Count);
        Assert.Single(helper.RegisteredActions);
        _host.Time.TimeScale = 0f;
        // A whole second passes in real time, but with the game's time scale at 0 the helper must
        // not advance.
        _host.RunFrame(1);
        Assert.Equal(2.0, _player.Time, 3);
        helper.TimeScale = 1f;
        // Returning to normal speed does not hand the timeline back to the player's own clock.
        Assert.Equal(TimelineTimeMode.Manual, _player.TimeMode);
        // Each mention of told.Add makes a new delegate, but delegates with the same target and
        // method are equal, so the handler is found and removed.
        helper.OnUpdate -= told.Add;
        Assert.Empty(helper.RegisteredActions);
    }
}
