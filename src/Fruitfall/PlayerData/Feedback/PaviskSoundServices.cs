using Fruitfall.Engine.Hosting;
using Fruitfall.Framework.Audio;

namespace Fruitfall.PlayerData.Feedback;

/// <summary>The template's sound keys, played once through the host's audio service.</summary>
public class PaviskSoundServices
{
    private readonly GameHost _host;

    public PaviskSoundServices(GameHost host)
    {
        _host = host ?? throw new ArgumentNullException(nameof(host));
    }

    public virtual string KeySoundWin => "victory";

    public virtual string KeySoundLose => "lose";

    public virtual string KeySoundClick => "click_button";

    /// <summary>Never set or read; kept for games that name their playlist.</summary>
    public string? CurrentPlayList { get; set; }

    public virtual void PlaySoundWin() => PlaySound(KeySoundWin);

    public virtual void PlaySoundLose() => PlaySound(KeySoundLose);

    /// <summary>Plays the click sound once; returns at once, and does nothing before the audio service exists.</summary>
    public virtual void PlaySoundClick() => PlaySound(KeySoundClick);

    public void PlaySound(string key) => AudioService.Of(_host)?.PlaySound(key, isLoop: false, volumeScale: 1f, fadeSeconds: 1f, isAverage: false);

    /// <summary>Stops every sound of the audio service, whatever the key.</summary>
    public void StopSound(string key) => AudioService.Of(_host)?.StopAllSound();
}
