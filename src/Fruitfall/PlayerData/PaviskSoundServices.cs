using Fruitfall.Framework.Audio;

namespace Fruitfall.PlayerData;

/// <summary>The template's sound service: the click sound of every template button.</summary>
public class PaviskSoundServices
{
    public virtual string KeySoundClick => "click_button";

    /// <summary>Plays the click sound once through the audio service; returns at once, and does nothing before the audio service exists.</summary>
    public virtual void PlaySoundClick() => AudioService.Instance?.PlaySound(KeySoundClick);
}
