namespace Fruitfall.Engine.Audio;

/// <summary>Which global volume a sound follows.</summary>
public enum AudioChannel
{
    /// <summary>Effects: clicks, merges, boosters.</summary>
    Sound,

    /// <summary>Background music.</summary>
    Music,
}
