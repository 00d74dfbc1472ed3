using Fruitfall.Tables.Binding;

namespace Fruitfall.Meta.Gacha;

/// <summary>One pool of a gacha pack: the items one draw picks from, by weight.</summary>
public sealed class GachaPoolRecord
{
    /// <summary>The pool id, as the packs name it.</summary>
    public string PackId { get; set; } = "";

    /// <summary>The pool's items, in row order.</summary>
    public BlueprintByRow<string, GachaPoolItemRecord> ItemIdToData { get; set; } = new();
}
