namespace Fruitfall.PlayerData;

/// <summary>The template's sound service: the click sound of every template button.</summary>
public class PaviskSoundServices
{
    /// <summary>How many click sounds were asked for; tests and the frame-time overlay read it.</summary>
    public int ClickCount { get; private set; }

    public virtual string KeySoundClick => "click_button";

    /// <summary>Plays the click sound once; returns at once.</summary>
    public virtual void PlaySoundClick()
    {
        ClickCount++;
    }
}
