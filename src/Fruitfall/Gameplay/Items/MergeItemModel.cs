namespace Fruitfall.Gameplay.Items;

/// <summary>Which fruit an element is: its level, the key of its merge-item row.</summary>
public sealed class MergeItemModel
{
    public MergeItemModel(int id)
    {
        Id = id;
    }

    public int Id { get; }
}
