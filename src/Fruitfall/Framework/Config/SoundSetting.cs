using Fruitfall.Framework.UserData;
using Newtonsoft.Json;
using R3;

namespace Fruitfall.Framework.Config;

/// <summary>
/// The player's two volumes, kept from 0 to 1, stored under "LD-SoundSetting". The audio service follows both once the
/// user data is loaded; the settings switch each between 0 (off) and 1 (on).
/// </summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class SoundSetting : ILocalData
{
    [JsonProperty("MusicValue")]
    [JsonConverter(typeof(ReactivePropertyConverter))]
    private readonly ReactiveProperty<float> _musicValue = new Volume();

    [JsonProperty("SoundValue")]
    [JsonConverter(typeof(ReactivePropertyConverter))]
    private readonly ReactiveProperty<float> _soundValue = new Volume();

    /// <summary>The music volume; subscribers hear every change.</summary>
    public ReactiveProperty<float> MusicValue => _musicValue;

    /// <summary>The sound-effect volume; subscribers hear every change.</summary>
    public ReactiveProperty<float> SoundValue => _soundValue;

    public void Init()
    {
    }

    /// <summary>A volume that stays in 0..1 however it is set, also when read from an edited save; NaN is the default 1.</summary>
    private sealed class Volume : ReactiveProperty<float>
    {
        public Volume()
            : base(1f)
        {
        }

        protected override void OnValueChanging(ref float value) => value = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 1f);
    }
}
