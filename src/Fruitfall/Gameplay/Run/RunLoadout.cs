namespace Fruitfall.Gameplay.Run;

/// <summary>
/// The skin and character a run plays with: the inventory's selected items of the categories "Item" and
/// "Character".
/// </summary>
/// <remarks>
/// Stands in until the inventory's item selections land: the choices live here, starting with the shipped
/// defaults, and whoever changes them (the collection, a test) writes them here.
/// </remarks>
public sealed class RunLoadout
{
    public const string DefaultItemSkinId = "item_fruit_1";
    public const string DefaultCharacterId = "character_monkey";

    /// <summary>The selected merge-item skin.</summary>
    public string ItemSkinId { get; set; } = DefaultItemSkinId;

    /// <summary>The selected character; none plays without abilities.</summary>
    public string? CharacterId { get; set; } = DefaultCharacterId;
}
