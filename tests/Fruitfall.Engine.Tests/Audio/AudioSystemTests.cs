/*
 * Checks the audio system through a player that records its calls instead of making sound. The
 * constructor installs this player before anything asks for the host's audio system, because a
 * later installation is refused. Tests create speakers with Source, run the host's time forward,
 * and compare the recorded calls and the volume of each voice. Expected times follow from the
 * half-second beep, and expected volumes from multiplying source, fade and channel volume.
 */
using Fruitfall.Engine.Audio;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Logging;
using Fruitfall.Engine.Scenes;

namespace Fruitfall.Engine.Tests.Audio;

public sealed class AudioSystemTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly RecordingSoundPlayer _player = new();
    private readonly AudioSystem _audio;
    /// <summary>
    /// Half a second long: the loop, fade and pause timings below depend on this length.
    /// </summary>
    private readonly SoundClip _beep = SoundSynthesizer.Render(SoundRecipe.Of("beep", SoundLayer.Tone(660f, 0.5f)));

    public AudioSystemTests()
    {
        _audio = AudioSystem.Install(_host, _player);
        _host.Scenes.Register("Audio", _ => { });
        _host.Scenes.LoadScene("Audio");
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    private SoundSource Source(AudioChannel channel = AudioChannel.Sound)
    {
        var source = _host.Scenes.ActiveScene!.CreateObject("Speaker").AddComponent<SoundSource>();
        source.Clip = _beep;
        source.Channel = channel;
        return source;
    }

    [Fact]
    public void ASourcePlaysOnceForTheClipsLengthThenStops()
    {
        var source = Source();
        source.Volume = 0.5f;
        source.Pitch = 1.5f;
        source.Play();
        Assert.True(source.IsPlaying);
        var play = Assert.Single(_player.Calls, c => c.Action == "play");
        Assert.Equal(("beep", 0.5f, 1.5f), (play.Clip, play.Volume, play.Pitch));

        // 0.5 s at pitch 1.5 lasts a third of a second.
        _host.StepSeconds(0.3);
        Assert.True(source.IsPlaying);
        // 0.3 s was just short of the 0.333 s end and 0.4 s is past it. A finished source also
        // leaves the active count.
        _host.StepSeconds(0.1);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, _audio.ActiveSourceCount);
    }

    [Fact]
    public void ALoopingSourceStartsAgainUntilStopped()
    {
        var source = Source();
        source.Loop = true;
        source.Play();
        _host.StepSeconds(1.6);
        Assert.True(source.IsPlaying);
        // The clip starts at 0, 0.5, 1.0 and 1.5 s, so 1.6 s holds four plays. Each repeat is a
        // new play call on the player.
        Assert.Equal(4, _player.Played.Count());
        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal("stop", _player.Calls[^1].Action);
        _host.StepSeconds(1);
        Assert.Equal(4, _player.Played.Count());
    }

    [Fact]
    public void MusicFadesInAndOutOnUnscaledTimeAndFollowsTheMusicVolume()
    {
        var music = Source(AudioChannel.Music);
        music.Loop = true;
        _audio.MusicVolume = 0.5f;
        // Game time stands still from here, so the fades can move only on unscaled time.
        _host.Time.TimeScale = 0f;
        music.Play(fadeIn: 1f);
        Assert.Equal(0f, _player.VolumeOf(LatestVoice()));

        _host.StepSeconds(0.4);
        // 0.4 of the fade times the music volume 0.5 is 0.2. After 1.1 s the fade is over and the
        // volume is exactly 0.5.
        Assert.InRange(_player.VolumeOf(LatestVoice()), 0.17f, 0.23f);
        _host.StepSeconds(0.7);
        Assert.Equal(0.5f, _player.VolumeOf(LatestVoice()));
        // The sound volume belongs to the other channel and must leave the music as it is.
        _audio.SoundVolume = 0.1f;
        Assert.Equal(0.5f, _player.VolumeOf(LatestVoice()));

        music.Stop(fadeOut: 1f);
        _host.StepSeconds(0.4);
        Assert.True(music.IsPlaying);
        // 0.4 s into the fade out, 0.6 is left: 0.6 * 0.5 = 0.3. The source counts as playing
        // until the fade ends, and only then is its voice stopped.
        Assert.InRange(_player.VolumeOf(LatestVoice()), 0.27f, 0.33f);
        _host.StepSeconds(0.7);
        Assert.False(music.IsPlaying);
        Assert.Contains(_player.Calls, c => c.Action == "stop" && c.Voice == LatestVoice());
    }

    [Fact]
    public void GlobalSoundVolumeReachesPlayingVoicesAndOneShots()
    {
        var source = Source();
        source.Volume = 0.8f;
        source.Play();
        var sourceVoice = _player.Calls[^1].Voice;
        var oneShot = _audio.PlayOneShot(_beep, 0.5f);
        _audio.SoundVolume = 0.5f;
        // A change of the global volume reaches voices already playing: 0.8 * 0.5 = 0.4 for the
        // source and 0.5 * 0.5 = 0.25 for the one-shot.
        Assert.Equal(0.4f, _player.VolumeOf(sourceVoice), 4);
        Assert.Equal(0.25f, _player.VolumeOf(oneShot), 4);

        _audio.PlayOneShot(_beep);
        // A new one-shot starts at the current global volume: 1 * 0.5.
        Assert.Equal(0.5f, _player.Calls[^1].Volume);
    }

    [Fact]
    public void ListenerPauseHoldsEverythingAndResumesIt()
    {
        var music = Source(AudioChannel.Music);
        music.Play(fadeIn: 1f);
        var oneShot = _audio.PlayOneShot(_beep);
        _audio.IsListenerPaused = true;
        Assert.Contains(_player.Calls, c => c.Action == "pause" && c.Voice == oneShot);
        var fade = music.Fade;

        // Four times the clip's length, so anything not really held would have ended, and the fade
        // would have moved.
        _host.StepSeconds(2);
        Assert.True(music.IsPlaying);
        Assert.True(_player.IsPlaying(oneShot));
        Assert.Equal(fade, music.Fade);

        _audio.IsListenerPaused = false;
        Assert.Contains(_player.Calls, c => c.Action == "resume" && c.Voice == oneShot);
        // Neither sound loops and at most 0.5 s is left of each, so both end within 0.6 s.
        _host.StepSeconds(0.6);
        Assert.False(music.IsPlaying);
        Assert.False(_player.IsPlaying(oneShot));
    }

    [Fact]
    public void PausingASourceKeepsItAndDisablingItStopsIt()
    {
        var source = Source();
        source.Play();
        source.Pause();
        _host.StepSeconds(1);
        // A paused source still counts as playing, even after twice its clip's length.
        Assert.True(source.IsPlaying && source.IsPaused);
        source.UnPause();
        // Playing after 0.2 s shows that the paused second was not taken off the clip, which has
        // about 0.3 s left.
        _host.StepSeconds(0.2);
        Assert.True(source.IsPlaying);
        source.GameObject.SetActive(false);
        Assert.False(source.IsPlaying);
        Assert.Equal("stop", _player.Calls[^1].Action);

        var auto = Source();
        auto.PlayOnEnable = true;
        // The source was enabled before the flag was set, so it is switched off and on to trigger
        // the automatic play.
        auto.GameObject.SetActive(false);
        auto.GameObject.SetActive(true);
        Assert.True(auto.IsPlaying);
        GameObject.DestroyImmediate(auto.GameObject);
        Assert.False(auto.IsPlaying);
    }

    [Fact]
    public void StopAllSoundsLeavesTheMusicAndQuitStopsEverything()
    {
        var music = Source(AudioChannel.Music);
        music.Loop = true;
        music.Play();
        var effect = Source();
        effect.Play();
        var oneShot = _audio.PlayOneShot(_beep);

        // Stops sources on the sound channel and one-shots, but not the music channel; only
        // quitting the host ends the music.
        _audio.StopAllSounds();
        Assert.False(effect.IsPlaying);
        Assert.False(_player.IsPlaying(oneShot));
        Assert.True(music.IsPlaying);

        _host.Quit();
        Assert.False(music.IsPlaying);
    }

    [Fact]
    public void KeysPlayTheirRecipeAndAMissingKeyPlaysSilenceWithOneWarning()
    {
        var log = new RecordingLogSink();
        var previous = _host.Log.Use(log);
        try
        {
            _audio.Library.Register("click_button", StockSounds.Click);
            Assert.Throws<InvalidOperationException>(() => _audio.Library.Register("click_button", StockSounds.Pop));
            _audio.PlayOneShot("click_button");
            // The library hands out the same clip each time instead of rendering the recipe again.
            Assert.Same(_audio.Library.Get("click_button"), _audio.Library.Get("click_button"));
            // The clip carries the recipe's name, "click", and not the key it was registered
            // under.
            Assert.Equal("click", _player.Calls[^1].Clip);

            _audio.PlayOneShot("sfx_nothing");
            // Asked twice on purpose: the silence plays both times, but the warning comes once per
            // key.
            _audio.PlayOneShot("sfx_nothing");
            Assert.Equal("Silence", _player.Calls[^1].Clip);
            Assert.Equal(["Sound \"sfx_nothing\" has no recipe; it plays silence."], log.Messages(LogSeverity.Warning));
        }
        finally
        {
            _host.Log.Use(previous);
        }
    }

    [Fact]
    public void InstallingAPlayerAfterFirstUseIsRefused()
    {
        // For returns the system installed in the constructor. Replacing its player now is
        // refused, as voices may already be playing on it.
        Assert.Same(_audio, AudioSystem.For(_host));
        Assert.Throws<InvalidOperationException>(() => AudioSystem.Install(_host, new SilentSoundPlayer()));
    }

    [Fact]
    public void PlayingFadingAndLoopingAllocateNothingWithoutADevice()
    {
        // A host of its own, because the recording player's growing list of calls would itself
        // allocate and spoil the measurement.
        using var host = new HeadlessHost();
        var audio = AudioSystem.Install(host, new SilentSoundPlayer());
        host.Scenes.Register("Quiet", _ => { });
        host.Scenes.LoadScene("Quiet");
        var source = host.Scenes.ActiveScene!.CreateObject("Music").AddComponent<SoundSource>();
        source.Clip = _beep;
        source.Loop = true;
        host.Step(5);
        void Frame()
        {
            // From the second round on the looping source is still playing here, so starting it
            // again is measured as well.
            source.Play(fadeIn: 0.5f);
            audio.PlayOneShot(_beep, 0.5f);
            host.Step(40);
        }
        // Two rounds let every first-use path (list growth, first stop) run before measuring.
        Frame();
        Frame();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frame();
        Frame();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(source.IsPlaying);
    }

    /// <summary>
    /// A looping source gets a new voice on every repeat, so the voice is looked up afresh each
    /// time. The result is the music's voice only while nothing else has been played after it.
    /// </summary>
    private int LatestVoice() => _player.Calls.FindLast(c => c.Action == "play").Voice;
}
