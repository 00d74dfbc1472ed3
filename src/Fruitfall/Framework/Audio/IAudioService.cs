namespace Fruitfall.Framework.Audio;

/// <summary>Plays sound effects and music by asset key. Every call returns at once; the sound starts when its clip and source are ready.</summary>
public interface IAudioService
{
    /// <summary>
    /// Plays a sound once (its source goes back to the pool after the clip's length in real time), or loops it until
    /// <see cref="StopAllSound"/> when <paramref name="isLoop"/> is set. <paramref name="volumeScale"/> and
    /// <paramref name="fadeSeconds"/> apply to looping sounds; <paramref name="isAverage"/> has no effect.
    /// </summary>
    void PlaySound(string name, bool isLoop = false, float volumeScale = 1f, float fadeSeconds = 1f, bool isAverage = false);

    /// <summary>Stops every sound and gives the looping sounds' sources back.</summary>
    void StopAllSound();

    /// <summary>
    /// Plays a music clip in a loop in place of the current one; a later request supersedes one still waiting for its
    /// clip. <paramref name="random"/> and <paramref name="persist"/> have no effect.
    /// </summary>
    void PlayPlayList(string musicName, bool random = false, float volumeScale = 1f, float fadeSeconds = 1f, bool persist = false);

    /// <summary>Stops the music; nothing when none plays.</summary>
    void StopAllPlayList();

    /// <summary>Pauses every sound and the music (full-screen ads).</summary>
    void PauseEverything();

    /// <summary>Resumes what <see cref="PauseEverything"/> paused.</summary>
    void ResumeEverything();
}
