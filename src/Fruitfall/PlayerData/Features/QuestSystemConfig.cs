/*
 * Carries the quest views' notification and sound options as JSON. Serialization is opt-in, so a
 * new property needs its own JsonProperty attribute to be read or written. Keys absent from the
 * JSON leave 0, false or null.
 */
using Newtonsoft.Json;

namespace Fruitfall.PlayerData.Features;

/// <summary>The quest views' settings.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class QuestSystemConfig
{
    [JsonProperty("showNotificationAfterSession")]
    public int ShowNotificationAfterSession { get; set; }

    [JsonProperty("enableQuestClaimSound")]
    public bool EnableQuestClaimSound { get; set; }

    [JsonProperty("questClaimSoundKey")]
    public string? QuestClaimSoundKey { get; set; }

    [JsonProperty("enableQuestNotificationSoundKey")]
    public bool EnableQuestNotificationSoundKey { get; set; }

    [JsonProperty("questNotificationSoundKey")]
    public string? QuestNotificationSoundKey { get; set; }
}
