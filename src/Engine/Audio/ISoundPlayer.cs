namespace Fruitfall.Engine.Audio;

/// <summary>
/// What plays voices: the audio device, a silent stand-in without one, or a recorder in tests. A voice is one playing
/// copy of a clip, named by a number above 0. Main thread only.
/// </summary>
public interface ISoundPlayer : IDisposable
{
    /// <summary>True when sound actually comes out.</summary>
    bool IsAudible { get; }

    /// <summary>Starts a voice of a clip and returns its number.</summary>
    int Play(SoundClip clip, float volume, float pitch);

    void Stop(int voice);

    void Pause(int voice);

    void Resume(int voice);

    void SetVolume(int voice, float volume);

    void SetPitch(int voice, float pitch);

    /// <summary>True while the voice plays or is paused; false once it ended or was stopped.</summary>
    bool IsPlaying(int voice);

    /// <summary>Once a frame, with the real seconds since the last: lets finished voices go.</summary>
    void Update(float unscaledDeltaTime);
}
