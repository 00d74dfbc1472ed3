using Fruitfall.Tables.Binding;
namespace Fruitfall.Tables.Game;

/// <summary>A collectable character.</summary>
public class CharacterRecord
{
    public string Id { get; set; } = "";

    public string Name { get; set; } = "";

    public string AddressablePrefab { get; set; } = "";

    /// <summary>The currency id of this character's shards.</summary>
    public string ShardCurrencyId { get; set; } = "";

    public string ThumbnailAddressableKey { get; set; } = "";

    public BlueprintByRow<int, CharacterLevelRecord> LevelData { get; set; } = new();

    /// <summary>A key of the rarity table.</summary>
    public string Rarity { get; set; } = "";

    public string IdleSound { get; set; } = "";

    /// <summary>Empty: no moving sound.</summary>
    public string MovingSound { get; set; } = "";

    public string SkeletalAnimationAddressable { get; set; } = "";
}
