using Fruitfall.Engine.Audio;
using Fruitfall.Engine.Scenes;
using Fruitfall.Framework.Audio;
using Fruitfall.Framework.Logging;

namespace Fruitfall.UI.Utilities;

/// <summary>Plays a sound by asset key for the UI element on its object.</summary>
public abstract class BaseMechSFX : Component
{
    /// <summary>The sound's asset key.</summary>
    public string SfxName { get; set; } = "";

    /// <summary>A sound picked while editing; <see cref="ConvertClipToString"/> turns it into its key.</summary>
    public SoundClip? SfxClip { get; set; }

    /// <summary>Plays the sound once; a missing key is logged and plays nothing.</summary>
    public void OnPlaySfx()
    {
        if (string.IsNullOrEmpty(SfxName))
        {
            LogService.Of(this).Error(Name + " missing sfx");
            return;
        }
        AudioService.Of(Host)?.PlaySound(SfxName);
    }

    /// <summary>An editing aid: takes the picked sound's name as the key and forgets the sound.</summary>
    public void ConvertClipToString()
    {
        if (SfxClip == null) return;
        SfxName = SfxClip.Name;
        SfxClip = null;
    }
}
