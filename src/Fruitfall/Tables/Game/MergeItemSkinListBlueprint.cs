using System.Globalization;
using Fruitfall.Framework.Extension;
using Fruitfall.Tables.Binding;
using Fruitfall.Tables.Loading;

namespace Fruitfall.Tables.Game;

/// <summary>The merge-item skins, with the asset keys of each item composed once per skin and item.</summary>
[BlueprintReader("MergeItemSkinList", true, BlueprintScope.Both)]
[CsvHeaderKey("Id")]
public class MergeItemSkinListBlueprint : GenericBlueprintReaderByRow<string, MergeItemSkinRecord>
{
    private readonly Dictionary<string, Dictionary<int, string>> _idToAddressableName = new();
    private readonly Dictionary<string, Dictionary<int, string>> _idToAddressableItem = new();

    /// <summary>The asset key of the item's object template in the skin: the skin's prefix followed by the item Id.</summary>
    public string GetAddressablePrefabName(string skinId, int itemId) =>
        Compose(_idToAddressableName, skinId, itemId, static record => record.AddressablePrefabNamePrefix);

    /// <summary>The asset key of the item's icon in the skin: the skin's prefix followed by the item Id.</summary>
    public string GetAddressableIconName(string skinId, int itemId) =>
        Compose(_idToAddressableItem, skinId, itemId, static record => record.AddressableIconNamePrefix);

    /// <summary>The skin's merge effect; every item of a skin shares it.</summary>
    public string GetAddressableMergeVFX(string skinId, int itemId) => GetDataById(skinId).AddressableMergeVFX;

    private string Compose(Dictionary<string, Dictionary<int, string>> cache, string skinId, int itemId, Func<MergeItemSkinRecord, string> prefix)
    {
        var inner = cache.GetOrAdd(skinId, static () => new Dictionary<int, string>());
        if (inner.TryGetValue(itemId, out var name)) return name;
        name = string.Format(CultureInfo.InvariantCulture, "{0}{1}", prefix(GetDataById(skinId)), itemId);
        inner.Add(itemId, name);
        return name;
    }
}
