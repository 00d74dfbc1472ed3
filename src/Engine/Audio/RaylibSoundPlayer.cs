/*
 * Turns play requests into raylib sound aliases and tracks them by number until they end. Play
 * uploads the clip if needed, starts an alias and stores it in a packed array whose first _count
 * slots are live; the other voice calls look the number up there and do nothing when it is gone.
 * Update frees the aliases of sounds that ended by themselves, so it has to keep running. Dispose
 * also runs when the audio device announces its closing, and frees aliases before the sounds whose
 * samples they share.
 */
using Raylib_cs;

namespace Fruitfall.Engine.Audio;

/// <summary>
/// Plays voices on the open audio device. Each clip is uploaded once; each voice is a light alias of it, so one clip
/// can sound several times at once.
/// </summary>
internal sealed class RaylibSoundPlayer : ISoundPlayer
{
    /// <summary>
    /// Keyed by reference, so two clip objects with equal content are uploaded separately.
    /// </summary>
    private readonly Dictionary<SoundClip, Sound> _uploaded = new(ReferenceEqualityComparer.Instance);
    private Voice[] _voices = new Voice[32];
    private int _count;
    private int _lastVoice;
    private bool _disposed;

    public RaylibSoundPlayer()
    {
        if (!AudioDevice.IsOpen) throw new InvalidOperationException("Open the audio device with AudioDevice.TryOpen before playing on it.");
        AudioDevice.Closing += Dispose;
    }

    public bool IsAudible => !_disposed;

    public int Play(SoundClip clip, float volume, float pitch)
    {
        ArgumentNullException.ThrowIfNull(clip);
        // Numbers start at 1 and rise even for a silent clip or after disposal; such a number gets
        // no slot, so IsPlaying is false for it at once.
        var id = ++_lastVoice;
        if (_disposed || clip.IsSilent) return id;
        var alias = Raylib.LoadSoundAlias(Upload(clip));
        Raylib.SetSoundVolume(alias, volume);
        Raylib.SetSoundPitch(alias, pitch);
        Raylib.PlaySound(alias);
        if (_count == _voices.Length) Array.Resize(ref _voices, _voices.Length * 2);
        _voices[_count++] = new Voice { Id = id, Sound = alias };
        return id;
    }

    public void Stop(int voice)
    {
        var index = IndexOf(voice);
        if (index < 0) return;
        Raylib.StopSound(_voices[index].Sound);
        Release(index);
    }

    public void Pause(int voice)
    {
        var index = IndexOf(voice);
        if (index < 0 || _voices[index].Paused) return;
        Raylib.PauseSound(_voices[index].Sound);
        _voices[index].Paused = true;
    }

    public void Resume(int voice)
    {
        var index = IndexOf(voice);
        if (index < 0 || !_voices[index].Paused) return;
        Raylib.ResumeSound(_voices[index].Sound);
        _voices[index].Paused = false;
    }

    public void SetVolume(int voice, float volume)
    {
        var index = IndexOf(voice);
        if (index >= 0) Raylib.SetSoundVolume(_voices[index].Sound, volume);
    }

    public void SetPitch(int voice, float pitch)
    {
        var index = IndexOf(voice);
        if (index >= 0) Raylib.SetSoundPitch(_voices[index].Sound, pitch);
    }

    public bool IsPlaying(int voice) => IndexOf(voice) >= 0;

    public void Update(float unscaledDeltaTime)
    {
        // raylib reports a paused sound as not playing, so the Paused check keeps it from being
        // freed. The loop runs backwards because Release moves the last voice into the freed slot,
        // and that one has been checked already.
        for (var i = _count - 1; i >= 0; i--)
            if (!_voices[i].Paused && !Raylib.IsSoundPlaying(_voices[i].Sound)) Release(i);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        AudioDevice.Closing -= Dispose;
        if (!AudioDevice.IsOpen) return;
        for (var i = _count - 1; i >= 0; i--)
        {
            Raylib.StopSound(_voices[i].Sound);
            Release(i);
        }
        foreach (var sound in _uploaded.Values) Raylib.UnloadSound(sound);
        _uploaded.Clear();
    }

    private unsafe Sound Upload(SoundClip clip)
    {
        if (_uploaded.TryGetValue(clip, out var sound)) return sound;
        // Play turns silent clips away first, so there is at least one sample to pin.
        var samples = clip.SampleArray;
        fixed (short* data = samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)samples.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            // The device keeps its own copy of the samples, so the pin can end here.
            sound = Raylib.LoadSoundFromWave(wave);
        }
        _uploaded[clip] = sound;
        return sound;
    }

    private int IndexOf(int voice)
    {
        for (var i = 0; i < _count; i++)
            if (_voices[i].Id == voice) return i;
        return -1;
    }

    private void Release(int index)
    {
        Raylib.UnloadSoundAlias(_voices[index].Sound);
        // The last live voice fills the gap: with three voices, releasing slot 0 moves slot 2
        // there and leaves two. An index found earlier may therefore name another voice
        // afterwards.
        _voices[index] = _voices[--_count];
    }

    private struct Voice
    {
        public int Id;
        public Sound Sound;
        public bool Paused;
    }
}
