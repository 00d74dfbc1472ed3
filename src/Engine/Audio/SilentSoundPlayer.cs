/*
 * Simulates playback with a countdown per voice. Play turns the clip's length and pitch into
 * seconds left, Update subtracts the frame time from voices that are not paused, and a voice
 * counts as playing while it holds one of the first _count slots. Time passes only through Update,
 * so without it no voice ends by itself.
 */
namespace Fruitfall.Engine.Audio;

/// <summary>
/// Plays nothing but keeps time as if it did: a voice "plays" for its clip's length (shorter at a higher pitch), so
/// everything that waits for a sound to end behaves as with a device.
/// </summary>
public sealed class SilentSoundPlayer : ISoundPlayer
{
    private Voice[] _voices = new Voice[16];
    private int _count;
    private int _lastVoice;

    public bool IsAudible => false;

    public int Play(SoundClip clip, float volume, float pitch)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var id = ++_lastVoice;
        // The floor keeps a zero or negative pitch from giving an endless or negative time: a 1 s
        // clip lasts 0.5 s at pitch 2 and 100 s at pitch 0.
        var remaining = clip.Duration / Math.Max(0.01f, pitch);
        if (remaining <= 0f) return id;
        if (_count == _voices.Length) Array.Resize(ref _voices, _voices.Length * 2);
        _voices[_count++] = new Voice { Id = id, Remaining = remaining };
        return id;
    }

    public void Stop(int voice)
    {
        var index = IndexOf(voice);
        if (index >= 0) RemoveAt(index);
    }

    public void Pause(int voice)
    {
        var index = IndexOf(voice);
        if (index >= 0) _voices[index].Paused = true;
    }

    public void Resume(int voice)
    {
        var index = IndexOf(voice);
        if (index >= 0) _voices[index].Paused = false;
    }

    public void SetVolume(int voice, float volume)
    {
    }

    public void SetPitch(int voice, float pitch)
    {
    }

    public bool IsPlaying(int voice) => IndexOf(voice) >= 0;

    public void Update(float unscaledDeltaTime)
    {
        // Backwards, because RemoveAt fills the gap with the last voice; going forwards would skip
        // that voice for this frame.
        for (var i = _count - 1; i >= 0; i--)
        {
            if (_voices[i].Paused) continue;
            _voices[i].Remaining -= unscaledDeltaTime;
            if (_voices[i].Remaining <= 0f) RemoveAt(i);
        }
    }

    public void Dispose() => _count = 0;

    private int IndexOf(int voice)
    {
        for (var i = 0; i < _count; i++)
            if (_voices[i].Id == voice) return i;
        return -1;
    }

    private void RemoveAt(int index)
    {
        _voices[index] = _voices[--_count];
    }

    private struct Voice
    {
        public int Id;
        /// <summary>
        /// Seconds left at the starting pitch; it stands still while the voice is paused.
        /// </summary>
        public float Remaining;
        public bool Paused;
    }
}
