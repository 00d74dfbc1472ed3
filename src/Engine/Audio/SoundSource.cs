using Fruitfall.Engine.Scenes;

namespace Fruitfall.Engine.Audio;

/// <summary>
/// Plays a clip on its object: once or looped, with a volume, a pitch, a channel (sound or music) and fades in and
/// out. The effective loudness is <see cref="Volume"/> times the fade times the channel's global volume. Stops when
/// its object is disabled or destroyed. Main thread only.
/// </summary>
public sealed class SoundSource : Component
{
    private float _volume = 1f;
    private float _pitch = 1f;
    private int _voice;
    private bool _active;
    private bool _paused;
    private bool _listenerPaused;
    private float _fade = 1f;
    private float _fadeFrom;
    private float _fadeTo = 1f;
    private float _fadeDuration;
    private float _fadeElapsed;
    private bool _stopAfterFade;
    private float _appliedVolume = -1f;
    private AudioSystem? _system;

    /// <summary>What it plays; changing it takes effect at the next <see cref="Play"/>.</summary>
    public SoundClip? Clip { get; set; }

    /// <summary>Loudness from 0 to 1 before the fade and the channel volume.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = AudioSystem.ClampVolume(value);
            RefreshVolume();
        }
    }

    /// <summary>Playback speed and pitch (1: as made; 2: an octave up and twice as fast), from 0.1 to 4.</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = AudioSystem.ClampPitch(value);
            if (_voice != 0) _system?.Player.SetPitch(_voice, _pitch);
        }
    }

    /// <summary>Whether the clip starts again when it ends.</summary>
    public bool Loop { get; set; }

    /// <summary>Which global volume it follows.</summary>
    public AudioChannel Channel { get; set; } = AudioChannel.Sound;

    /// <summary>Starts playing when the object becomes live.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>True from <see cref="Play"/> until the clip ends or is stopped (also while paused).</summary>
    public bool IsPlaying => _active;

    /// <summary>True while paused by <see cref="Pause"/>.</summary>
    public bool IsPaused => _paused;

    /// <summary>The current fade level from 0 to 1.</summary>
    public float Fade => _fade;

    /// <summary>Plays the clip from the start, rising from silence over <paramref name="fadeIn"/> seconds if given.</summary>
    public void Play(float fadeIn = 0f)
    {
        var system = AudioSystem.For(Host);
        StopVoice();
        if (Clip == null) return;
        _system = system;
        _active = true;
        _paused = false;
        _stopAfterFade = false;
        if (fadeIn > 0f) StartFade(0f, 1f, fadeIn);
        else
        {
            _fade = 1f;
            _fadeDuration = 0f;
        }
        system.Register(this);
        StartVoice();
    }

    /// <summary>Stops at once, or fades out over <paramref name="fadeOut"/> seconds and then stops.</summary>
    public void Stop(float fadeOut = 0f)
    {
        if (!_active) return;
        if (fadeOut > 0f && !_paused)
        {
            StartFade(_fade, 0f, fadeOut);
            _stopAfterFade = true;
            return;
        }
        StopVoice();
        _active = false;
        _paused = false;
        _system?.Unregister(this);
    }

    /// <summary>Moves the fade level to <paramref name="level"/> over <paramref name="seconds"/>.</summary>
    public void FadeTo(float level, float seconds)
    {
        if (!_active) return;
        _stopAfterFade = false;
        StartFade(_fade, AudioSystem.ClampVolume(level), seconds);
    }

    public void Pause()
    {
        if (!_active || _paused) return;
        _paused = true;
        if (_voice != 0 && !_listenerPaused) _system!.Player.Pause(_voice);
    }

    public void UnPause()
    {
        if (!_active || !_paused) return;
        _paused = false;
        if (_voice != 0 && !_listenerPaused) _system!.Player.Resume(_voice);
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    protected override void OnDisable() => Stop();

    protected internal override void OnCloned(Component original)
    {
        _voice = 0;
        _active = _paused = _listenerPaused = false;
        _system = null;
        _appliedVolume = -1f;
    }

    /// <summary>Once a frame from the audio system: advances the fade, restarts loops, lets ended clips go.</summary>
    internal void Tick(float unscaledDeltaTime)
    {
        if (!_active || _paused) return;
        if (_fadeDuration > 0f)
        {
            _fadeElapsed += unscaledDeltaTime;
            var t = Math.Min(1f, _fadeElapsed / _fadeDuration);
            _fade = _fadeFrom + (_fadeTo - _fadeFrom) * t;
            if (t >= 1f)
            {
                _fadeDuration = 0f;
                if (_stopAfterFade)
                {
                    Stop();
                    return;
                }
            }
            RefreshVolume();
        }
        if (_voice != 0 && _system!.Player.IsPlaying(_voice)) return;
        if (Loop && Clip != null && !Clip.IsSilent) StartVoice();
        else Stop();
    }

    internal void ApplyListenerPause(bool paused)
    {
        _listenerPaused = paused;
        if (_voice == 0 || _paused) return;
        if (paused) _system!.Player.Pause(_voice);
        else _system!.Player.Resume(_voice);
    }

    internal void RefreshVolume()
    {
        if (_voice == 0 || _system == null) return;
        var volume = _volume * _fade * _system.ChannelVolume(Channel);
        if (volume == _appliedVolume) return;
        _appliedVolume = volume;
        _system.Player.SetVolume(_voice, volume);
    }

    private void StartVoice()
    {
        var system = _system!;
        _appliedVolume = _volume * _fade * system.ChannelVolume(Channel);
        _voice = system.Player.Play(Clip!, _appliedVolume, _pitch);
        _listenerPaused = system.IsListenerPaused;
        if (_listenerPaused) system.Player.Pause(_voice);
    }

    private void StopVoice()
    {
        if (_voice != 0) _system?.Player.Stop(_voice);
        _voice = 0;
    }

    private void StartFade(float from, float to, float seconds)
    {
        _fadeFrom = from;
        _fadeTo = to;
        _fade = from;
        _fadeElapsed = 0f;
        _fadeDuration = Math.Max(1e-4f, seconds);
        RefreshVolume();
    }
}
