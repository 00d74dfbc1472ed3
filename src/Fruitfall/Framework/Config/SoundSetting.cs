using Fruitfall.Framework.UserData;
using Newtonsoft.Json;
using R3;

namespace Fruitfall.Framework.Config;

/// <summary>
/// The player's two volumes, from 0 to 1, stored under "LD-SoundSetting". The audio service follows both once the
/// user data is loaded; the settings switch each between 0 (off) and 1 (on).
/// </summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class SoundSetting : ILocalData
{
    [JsonProperty("MusicValue")]
    [JsonConverter(typeof(ReactivePropertyConverter))]
    private readonly ReactiveProperty<float> _musicValue = new(1f);

    [JsonProperty("SoundValue")]
    [JsonConverter(typeof(ReactivePropertyConverter))]
    private readonly ReactiveProperty<float> _soundValue = new(1f);

    /// <summary>The music volume; subscribers hear every change.</summary>
    public ReactiveProperty<float> MusicValue => _musicValue;

    /// <summary>The sound-effect volume; subscribers hear every change.</summary>
    public ReactiveProperty<float> SoundValue => _soundValue;

    public void Init()
    {
    }
}
