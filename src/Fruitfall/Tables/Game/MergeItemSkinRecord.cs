namespace Fruitfall.Tables.Game;

/// <summary>One look of the merge items and the asset keys it is drawn and heard with.</summary>
public class MergeItemSkinRecord
{
    public string Id = "";

    public string Name = "";

    public string AddressableShopThumbnail = "";

    /// <summary>Start of each item's template key; the item Id follows it.</summary>
    public string AddressablePrefabNamePrefix = "";

    /// <summary>Start of each item's icon key; the item Id follows it.</summary>
    public string AddressableIconNamePrefix = "";

    public string AddressableMergeVFX = "";

    public List<string> AddressableCollisionSounds = new();
}
