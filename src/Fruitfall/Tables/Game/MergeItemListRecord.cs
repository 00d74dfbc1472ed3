using Fruitfall.Tables.Binding;
namespace Fruitfall.Tables.Game;

/// <summary>One rung of the merge ladder. A value type: a look-up hands out a copy.</summary>
public struct MergeItemListRecord
{
    /// <summary>The item's level, from 1 up; two items of one Id merge into Id + 1.</summary>
    public int Id;

    public string Name;

    /// <summary>Radius in world units.</summary>
    [CellMinimum(0, Exclusive = true)]
    public float Radius;

    /// <summary>Points for removing one item of this Id, before multipliers.</summary>
    public int Score;

    /// <summary>Relative chance among randomly dropped items; 0 never drops at random.</summary>
    [CellMinimum(0)]
    public float Weight;
}
