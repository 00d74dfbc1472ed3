namespace Fruitfall.Engine.Audio;

/// <summary>Which global volume a sound follows.</summary>
public enum AudioChannel
{
    /// <summary>Effects: clicks, hits, jingles.</summary>
    Sound,

    /// <summary>Background music.</summary>
    Music,
}
