/*
 * Plays small timelines on a headless host and checks what they write to the scene nodes and which
 * events they raise. IntroOf builds the view that most tests share: an alpha track, a scale track
 * and the player that runs them. Frames last 0.05 s, so a test picks a play head position by the
 * number of steps, then reads the nodes. The caller owns the returned host and must dispose it.
 */
using System.Numerics;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.Timeline;
using Fruitfall.Engine.Tweens;
using Fruitfall.Engine.UI;

namespace Fruitfall.Engine.Tests.Timeline;

public sealed class TimelinePlayerTests
{
    private static (HeadlessHost Host, TimelinePlayer Player, RectTransform Panel, CanvasGroup Group) IntroOf(TimelineTimeMode mode)
    {
        var host = new HeadlessHost { FrameDelta = 0.05 };
        host.Scenes.Register("View", _ => { });
        var scene = host.Scenes.LoadScene("View");
        var view = UINode.Create("View");
        scene.Add(view.GameObject);
        var group = view.GameObject.AddComponent<CanvasGroup>();
        var panel = UINode.Create("Panel", view);

        var intro = new TimelineAsset("Intro");
        // Clips take a start and a length: alpha runs from 0 to 0.2 s and scale from 0.1 to 0.4 s,
        // which makes the duration 0.4. Only the scale track gets a binding; the alpha track works
        // on the CanvasGroup of the player's own object.
        intro.AddAlphaTrack().AddClip(0, 0.2, 0f, 1f);
        var scale = intro.AddScaleTrack();
        scale.AddClip(0.1, 0.3, new Vector2(0.5f), Vector2.One, Ease.OutBack);
        var player = view.GameObject.AddComponent<TimelinePlayer>();
        player.Timeline = intro;
        player.TimeMode = mode;
        player.SetBinding(scale, panel.GameObject);
        return (host, player, panel, group);
    }

    [Fact]
    public void AnIntroPlaysItsTracksOnTheBoundNodesAndRaisesStoppedAtTheEnd()
    {
        var (host, player, panel, group) = IntroOf(TimelineTimeMode.Unscaled);
        using var _ = host;
        var stops = 0;
        player.Stopped += _ => stops++;
        host.Time.TimeScale = 0;

        // Play applies time zero at once, before any frame. The panel already has its starting
        // scale of 0.5 although that clip begins at 0.1 s.
        player.Play();
        Assert.Equal(0f, group.Alpha);
        Assert.Equal(new Vector2(0.5f), panel.LocalScale);

        // Two frames are 0.1 s, half of the alpha clip. They count although the time scale is 0,
        // because the player runs on unscaled time.
        host.Step(2);
        Assert.Equal(0.5f, group.Alpha, 2);
        Assert.Equal(0, stops);

        host.StepSeconds(0.5);
        Assert.Equal(1f, group.Alpha);
        Assert.Equal(Vector2.One, panel.LocalScale);
        Assert.Equal(PlayState.Stopped, player.State);
        Assert.Equal(1, stops);
        Assert.Equal(0.4, player.Duration, 6);
    }

    [Fact]
    public void GameTimeWaitsForTheTimeScaleAndManualTimeMovesOnlyWhenSet()
    {
        var (host, player, _, group) = IntroOf(TimelineTimeMode.GameTime);
        using var _ = host;
        host.Time.TimeScale = 0;
        player.Play();
        host.StepSeconds(1);
        Assert.Equal(0f, group.Alpha);
        Assert.True(player.IsPlaying);

        player.Stop();
        player.TimeMode = TimelineTimeMode.Manual;
        host.Time.TimeScale = 1;
        player.Play();
        host.StepSeconds(1);
        Assert.Equal(0f, group.Alpha);
        // In manual mode a second of frames has moved nothing; time 0.1 is half of the 0.2 s alpha
        // clip, hence 0.5.
        player.Time = 0.1;
        player.Evaluate();
        Assert.Equal(0.5f, group.Alpha, 3);
    }

    [Fact]
    public void StopRaisesStoppedOnceAndPauseHoldsThePlayHead()
    {
        var (host, player, _, _) = IntroOf(TimelineTimeMode.Unscaled);
        using var _ = host;
        var events = new List<string>();
        player.Played += _ => events.Add("played");
        player.Paused += _ => events.Add("paused");
        player.Stopped += _ => events.Add("stopped");

        player.Play();
        host.Step();
        player.Pause();
        var held = player.Time;
        host.Step(3);
        Assert.Equal(held, player.Time);
        // Resuming from a pause raises no second "played", and the second Stop below finds nothing
        // left to stop. Only two frames play, 0.1 s of 0.4, so the end of the timeline cannot
        // raise "stopped" by itself.
        player.Play();
        host.Step();
        Assert.True(player.Time > held);
        player.Stop();
        player.Stop();

        Assert.Equal(["played", "paused", "stopped"], events);
    }

    [Fact]
    public void AnActivationTrackPutsItsObjectBackWhenItStops()
    {
        using var host = new HeadlessHost { FrameDelta = 0.05 };
        host.Scenes.Register("View", _ => { });
        var scene = host.Scenes.LoadScene("View");
        var owner = scene.CreateObject("Owner");
        var flash = new GameObject("Flash", owner.Transform);
        var timeline = new TimelineAsset();
        var activation = timeline.AddActivationTrack();
        activation.AddClip(0.1, 0.1);
        activation.PostPlayback = PostPlayback.Revert;
        // The clip covers 0.1 to 0.2 s. The longer fixed duration keeps the player running at 0.25
        // s, so the object is hidden there by the clip's end and not by the end of playback.
        timeline.FixedDuration = 0.5;
        var player = owner.AddComponent<TimelinePlayer>();
        player.Timeline = timeline;
        player.TimeMode = TimelineTimeMode.Unscaled;
        player.SetBinding(activation, flash);

        player.Play();
        Assert.False(flash.ActiveSelf);
        host.Step(3);
        Assert.True(flash.ActiveSelf);
        host.Step(2);
        Assert.False(flash.ActiveSelf);

        player.Stop();
        Assert.True(flash.ActiveSelf, "reverted to active as before the play");
    }

    [Fact]
    public void ACopiedViewPlaysItsTimelineOnItsOwnNodes()
    {
        var (host, player, _, _) = IntroOf(TimelineTimeMode.Unscaled);
        using var _ = host;
        var copy = GameObject.Instantiate(player.GameObject);
        var copyPlayer = copy.GetComponent<TimelinePlayer>()!;
        var copyPanel = (RectTransform)copy.Transform.GetChild(0);
        var originalPanel = (RectTransform)player.Transform.GetChild(0);
        // No clip writes 3, so it serves as a marker: a copy whose binding still led to the
        // original panel would overwrite it.
        originalPanel.LocalScale = new Vector2(3);

        copyPlayer.Play();
        host.StepSeconds(1);

        Assert.Equal(Vector2.One, copyPanel.LocalScale);
        Assert.Equal(new Vector2(3), originalPanel.LocalScale);
    }
}
