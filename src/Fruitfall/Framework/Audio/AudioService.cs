using Fruitfall.Engine.Audio;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Tasks;
using Fruitfall.Framework.App;
using Fruitfall.Framework.Assets;
using Fruitfall.Framework.Config;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Pool;
using Fruitfall.Framework.Signals;
using Fruitfall.Framework.UserData;
using R3;

namespace Fruitfall.Framework.Audio;

/// <summary>
/// Plays sounds and music by key on pooled sound sources through the host's audio system. From the moment the user
/// data is loaded, the global sound and music volumes follow the player's <see cref="SoundSetting"/>.
/// </summary>
public class AudioService : IAudioService, IInitializable, IDisposable
{
    /// <summary>The asset key of the sound-source template.</summary>
    public static readonly string SoundSourceKey = "AudioSource";

    private readonly SignalBus _signalBus;
    private readonly SoundSetting _soundSetting;
    private readonly IGameAssets _gameAssets;
    private readonly ObjectPoolManager _objectPoolManager;
    private readonly ILogService _logService;
    private readonly GameHost _host;
    private readonly AudioSystem _audio;
    private readonly Dictionary<string, SoundSource> _loopingSoundNameToSources = new(StringComparer.Ordinal);
    private IDisposable? _volumeSubscriptions;
    private int _musicRequest;

    public AudioService(SignalBus signalBus, SoundSetting soundSetting, IGameAssets gameAssets, ObjectPoolManager objectPoolManager, ILogService logService, GameHost host)
    {
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        _soundSetting = soundSetting ?? throw new ArgumentNullException(nameof(soundSetting));
        _gameAssets = gameAssets ?? throw new ArgumentNullException(nameof(gameAssets));
        _objectPoolManager = objectPoolManager ?? throw new ArgumentNullException(nameof(objectPoolManager));
        _logService = logService ?? throw new ArgumentNullException(nameof(logService));
        _host = host ?? throw new ArgumentNullException(nameof(host));
        _audio = AudioSystem.For(host);
        host.SetFeature(this);
    }

    /// <summary>The service constructed last on the current host (see <see cref="GameHost.Current"/>), for callers the container does not build.</summary>
    public static AudioService? Instance => GameHost.Current is { } host ? Of(host) : null;

    /// <summary>The service constructed last on a host and not disposed yet, or null.</summary>
    public static AudioService? Of(GameHost host) => host.TryGetFeature<AudioService>();

    /// <summary>The source of the music playing now, or null.</summary>
    public SoundSource? MusicSource { get; private set; }

    public void Initialize() => _signalBus.Subscribe<UserDataLoadedSignal>(SubscribeMasterAudio);

    public virtual void PlaySound(string name, bool isLoop = false, float volumeScale = 1f, float fadeSeconds = 1f, bool isAverage = false)
    {
        ArgumentNullException.ThrowIfNull(name);
        using (new HostContextScope(_host)) PlaySoundAsync(name, isLoop, volumeScale, fadeSeconds).Forget();
    }

    public void StopAllSound()
    {
        _audio.StopAllSounds();
        foreach (var source in _loopingSoundNameToSources.Values) GiveBack(source);
        _loopingSoundNameToSources.Clear();
    }

    public virtual void PlayPlayList(string musicName, bool random = false, float volumeScale = 1f, float fadeSeconds = 1f, bool persist = false)
    {
        ArgumentNullException.ThrowIfNull(musicName);
        StopPlayList();
        var request = _musicRequest;
        using (new HostContextScope(_host)) PlayMusicAsync(request, musicName, volumeScale, fadeSeconds).Forget();
    }

    public void StopAllPlayList() => StopPlayList();

    /// <summary>Stops the music now and gives its source back; also ends any music request still waiting.</summary>
    public virtual void StopPlayList()
    {
        // A request still waiting for its clip or source must not start playing after this.
        _musicRequest++;
        var source = MusicSource;
        MusicSource = null;
        if (source == null || source.IsDestroyed) return;
        source.Stop();
        source.Clip = null;
        GiveBack(source);
    }

    public void PauseEverything() => _audio.IsListenerPaused = true;

    public void ResumeEverything() => _audio.IsListenerPaused = false;

    public void Dispose()
    {
        _volumeSubscriptions?.Dispose();
        _volumeSubscriptions = null;
        _host.ClearFeature(this);
        GC.SuppressFinalize(this);
    }

    protected virtual void SetSoundValue(float value) => _audio.SoundVolume = value;

    protected virtual void SetMusicValue(float value) => _audio.MusicVolume = value;

    /// <summary>A pooled sound source, with no clip and full volume.</summary>
    protected async Task<SoundSource> GetSoundSource()
    {
        var source = await _objectPoolManager.Spawn<SoundSource>(SoundSourceKey);
        source.Clip = null;
        source.Volume = 1f;
        return source;
    }

    private void SubscribeMasterAudio()
    {
        // The loader has copied the stored volumes into the live setting before it fired the signal.
        _volumeSubscriptions?.Dispose();
        var music = _soundSetting.MusicValue.Subscribe(SetMusicValue);
        var sound = _soundSetting.SoundValue.Subscribe(SetSoundValue);
        _volumeSubscriptions = Disposable.Combine(music, sound);
        SetMusicValue(_soundSetting.MusicValue.Value);
        SetSoundValue(_soundSetting.SoundValue.Value);
    }

    private async Task PlaySoundAsync(string name, bool isLoop, float volumeScale, float fadeSeconds)
    {
        var clip = await LoadClip(name);
        if (clip == null) return;
        var source = await GetSoundSource();
        if (isLoop)
        {
            if (_loopingSoundNameToSources.ContainsKey(name))
            {
                _logService.Warning("You already played  looping - " + name + "!!!!, do you want to play it again?");
                GiveBack(source);
                return;
            }
            source.Clip = clip;
            source.Loop = true;
            source.Channel = AudioChannel.Sound;
            source.Volume = volumeScale;
            source.Play(fadeSeconds);
            _loopingSoundNameToSources[name] = source;
            return;
        }
        source.Clip = clip;
        source.Loop = false;
        source.Channel = AudioChannel.Sound;
        source.Play();
        // Real time: menus and popups stop game time, and their clicks must still give their sources back.
        await _host.Tasks.Delay(clip.Duration, unscaled: true);
        GiveBack(source);
    }

    private async Task PlayMusicAsync(int request, string musicName, float volumeScale, float fadeSeconds)
    {
        var clip = await LoadClip(musicName);
        if (clip == null || request != _musicRequest) return;
        var source = await GetSoundSource();
        if (request != _musicRequest)
        {
            // Superseded while waiting: playing it would leave a track that nothing refers to or can stop.
            GiveBack(source);
            return;
        }
        MusicSource = source;
        source.Clip = clip;
        source.Loop = true;
        source.Channel = AudioChannel.Music;
        source.Volume = volumeScale;
        source.Play(fadeSeconds);
    }

    private async Task<SoundClip?> LoadClip(string name)
    {
        try
        {
            return await _gameAssets.LoadAssetAsync<SoundClip>(name, isAutoUnload: true, targetScene: "");
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            _logService.Warning("Sound " + name + " cannot be loaded, so it plays silence: " + e.Message);
            return null;
        }
    }

    private void GiveBack(SoundSource source)
    {
        // A source whose pool went with its scene was destroyed with it; there is nothing to give back.
        if (source.IsDestroyed) return;
        try
        {
            _objectPoolManager.Recycle(source);
        }
        catch (InvalidOperationException e)
        {
            _logService.Warning(e.Message);
        }
    }
}
