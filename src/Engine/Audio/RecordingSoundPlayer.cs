namespace Fruitfall.Engine.Audio;

/// <summary>
/// A silent player for tests that writes down every call (and keeps time like <see cref="SilentSoundPlayer"/>).
/// </summary>
public sealed class RecordingSoundPlayer : ISoundPlayer
{
    private readonly SilentSoundPlayer _timing = new();
    private readonly Dictionary<int, string> _clipOfVoice = new();

    /// <summary>Every call in order.</summary>
    public List<SoundPlayerCall> Calls { get; } = new();

    /// <summary>The names of the clips played, in order.</summary>
    public IEnumerable<string> Played => Calls.Where(c => c.Action == "play").Select(c => c.Clip);

    public bool IsAudible => false;

    public int Play(SoundClip clip, float volume, float pitch)
    {
        var voice = _timing.Play(clip, volume, pitch);
        _clipOfVoice[voice] = clip.Name;
        Calls.Add(new SoundPlayerCall("play", voice, clip.Name, volume, pitch));
        return voice;
    }

    public void Stop(int voice)
    {
        Record("stop", voice);
        _timing.Stop(voice);
    }

    public void Pause(int voice)
    {
        Record("pause", voice);
        _timing.Pause(voice);
    }

    public void Resume(int voice)
    {
        Record("resume", voice);
        _timing.Resume(voice);
    }

    public void SetVolume(int voice, float volume) => Calls.Add(new SoundPlayerCall("volume", voice, ClipOf(voice), volume, float.NaN));

    public void SetPitch(int voice, float pitch) => Calls.Add(new SoundPlayerCall("pitch", voice, ClipOf(voice), float.NaN, pitch));

    public bool IsPlaying(int voice) => _timing.IsPlaying(voice);

    public void Update(float unscaledDeltaTime) => _timing.Update(unscaledDeltaTime);

    /// <summary>The last volume set for a voice (its starting volume if none was set since).</summary>
    public float VolumeOf(int voice)
    {
        for (var i = Calls.Count - 1; i >= 0; i--)
            if (Calls[i].Voice == voice && !float.IsNaN(Calls[i].Volume)) return Calls[i].Volume;
        return float.NaN;
    }

    public void Dispose() => _timing.Dispose();

    private void Record(string action, int voice) => Calls.Add(new SoundPlayerCall(action, voice, ClipOf(voice), float.NaN, float.NaN));

    private string ClipOf(int voice) => _clipOfVoice.TryGetValue(voice, out var name) ? name : "";
}
