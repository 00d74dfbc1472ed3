namespace Fruitfall.Meta.Gacha;

/// <summary>One pack tab of the gacha screen: its row, and what choosing it does.</summary>
public sealed class GachaCategoryItemModel
{
    public GachaCategoryItemModel(GachaRecord gachaRecord, Action<GachaCategoryItemModel>? onChooseCategory)
    {
        GachaRecord = gachaRecord ?? throw new ArgumentNullException(nameof(gachaRecord));
        OnChooseCategory = onChooseCategory;
    }

    public GachaRecord GachaRecord { get; }

    public Action<GachaCategoryItemModel>? OnChooseCategory { get; }
}
