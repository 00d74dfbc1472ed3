using Fruitfall.Engine.Hosting;

namespace Fruitfall.Engine.Audio;

/// <summary>
/// The sound manager of a host: the player that makes the sound, the library of sound keys, the global sound and
/// music volumes and the listener pause. <see cref="SoundSource"/> components play through it; one-shot sounds
/// can be played without a source. Fades run on unscaled time, so music fades while the game is paused. Main thread only.
/// </summary>
public sealed class AudioSystem
{
    private readonly List<SoundSource> _sources = new();
    private OneShot[] _oneShots = new OneShot[16];
    private int _oneShotCount;
    private float _soundVolume = 1f;
    private float _musicVolume = 1f;
    private bool _listenerPaused;

    private AudioSystem(GameHost host, ISoundPlayer player)
    {
        Host = host;
        Library = new SoundLibrary(host.Log);
        Player = player;
        host.Loop.Add(FramePhase.LateTick, Update);
        host.Application.Quitting += StopAll;
    }

    /// <summary>The host whose frames drive this system.</summary>
    public GameHost Host { get; }

    /// <summary>What makes the sound: the audio device when it is open, else a silent player.</summary>
    public ISoundPlayer Player { get; }

    /// <summary>The host's sound keys and their recipes.</summary>
    public SoundLibrary Library { get; }

    /// <summary>Global volume of the <see cref="AudioChannel.Sound"/> channel, 0 to 1.</summary>
    public float SoundVolume
    {
        get => _soundVolume;
        set
        {
            _soundVolume = ClampVolume(value);
            RefreshVolumes();
        }
    }

    /// <summary>Global volume of the <see cref="AudioChannel.Music"/> channel, 0 to 1.</summary>
    public float MusicVolume
    {
        get => _musicVolume;
        set
        {
            _musicVolume = ClampVolume(value);
            RefreshVolumes();
        }
    }

    /// <summary>Pauses every voice and fade while set; clearing it resumes what was playing.</summary>
    public bool IsListenerPaused
    {
        get => _listenerPaused;
        set
        {
            if (_listenerPaused == value) return;
            _listenerPaused = value;
            for (var i = 0; i < _sources.Count; i++) _sources[i].ApplyListenerPause(value);
            for (var i = 0; i < _oneShotCount; i++)
            {
                if (value) Player.Pause(_oneShots[i].Voice);
                else Player.Resume(_oneShots[i].Voice);
            }
        }
    }

    /// <summary>Sources that are playing, paused or fading.</summary>
    public int ActiveSourceCount => _sources.Count;

    /// <summary>
    /// The host's audio system, created on first use: a window host's plays on the audio device when it is open; any
    /// other host's, or one without a device, is silent, and the host's log gets the "no audio device" warning (once:
    /// the system is made once).
    /// </summary>
    /// <remarks>
    /// The device belongs to the window's thread: a host without the window (a headless one, perhaps on another
    /// thread while the window runs) never plays on it.
    /// </remarks>
    public static AudioSystem For(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        var system = host.TryGetFeature<AudioSystem>();
        if (system != null) return system;
        ISoundPlayer player;
        if (AudioDevice.IsOpen && host is WindowHost) player = new RaylibSoundPlayer();
        else
        {
            host.Log.Warning(AudioDevice.SilentWarning);
            player = new SilentSoundPlayer();
        }
        return Install(host, player);
    }

    /// <summary>Gives a host an audio system with a player of your choice (a recorder in tests). Only before first use.</summary>
    public static AudioSystem Install(GameHost host, ISoundPlayer player)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(player);
        if (host.TryGetFeature<AudioSystem>() != null) throw new InvalidOperationException("This host already has an audio system; install the player before anything plays.");
        return host.GetFeature(h => new AudioSystem(h, player));
    }

    /// <summary>Plays a clip once on the sound channel, without a source; returns its voice.</summary>
    public int PlayOneShot(SoundClip clip, float volume = 1f, float pitch = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var baseVolume = ClampVolume(volume);
        var voice = Player.Play(clip, baseVolume * _soundVolume, ClampPitch(pitch));
        if (!Player.IsPlaying(voice)) return voice;
        if (_listenerPaused) Player.Pause(voice);
        if (_oneShotCount == _oneShots.Length) Array.Resize(ref _oneShots, _oneShots.Length * 2);
        _oneShots[_oneShotCount++] = new OneShot(voice, baseVolume);
        return voice;
    }

    /// <summary>Plays the clip of a sound key once (silence, with one warning, for a key without a recipe).</summary>
    public int PlayOneShot(string key, float volume = 1f, float pitch = 1f) => PlayOneShot(Library.Get(key), volume, pitch);

    /// <summary>Stops every one-shot voice and every source on the sound channel.</summary>
    public void StopAllSounds()
    {
        for (var i = 0; i < _oneShotCount; i++) Player.Stop(_oneShots[i].Voice);
        _oneShotCount = 0;
        for (var i = _sources.Count - 1; i >= 0; i--)
            if (i < _sources.Count && _sources[i].Channel == AudioChannel.Sound) _sources[i].Stop();
    }

    /// <summary>Stops everything, music included.</summary>
    public void StopAll()
    {
        StopAllSounds();
        for (var i = _sources.Count - 1; i >= 0; i--)
            if (i < _sources.Count) _sources[i].Stop();
    }

    internal float ChannelVolume(AudioChannel channel) => channel == AudioChannel.Music ? _musicVolume : _soundVolume;

    internal void Register(SoundSource source)
    {
        if (!_sources.Contains(source)) _sources.Add(source);
    }

    internal void Unregister(SoundSource source) => _sources.Remove(source);

    internal static float ClampVolume(float volume) => float.IsNaN(volume) ? 0f : Math.Clamp(volume, 0f, 1f);

    internal static float ClampPitch(float pitch) => float.IsNaN(pitch) ? 1f : Math.Clamp(pitch, 0.1f, 4f);

    private void Update()
    {
        var dt = Host.Time.UnscaledDeltaTime;
        Player.Update(_listenerPaused ? 0f : dt);
        for (var i = _oneShotCount - 1; i >= 0; i--)
            if (!Player.IsPlaying(_oneShots[i].Voice)) _oneShots[i] = _oneShots[--_oneShotCount];
        if (_listenerPaused) return;
        for (var i = _sources.Count - 1; i >= 0; i--)
            if (i < _sources.Count) _sources[i].Tick(dt);
    }

    private void RefreshVolumes()
    {
        for (var i = 0; i < _oneShotCount; i++) Player.SetVolume(_oneShots[i].Voice, _oneShots[i].Volume * _soundVolume);
        for (var i = 0; i < _sources.Count; i++) _sources[i].RefreshVolume();
    }

    private readonly record struct OneShot(int Voice, float Volume);
}
