using Fruitfall.Tables.Binding;
using Fruitfall.Tables.Loading;
namespace Fruitfall.Tables.Game;

/// <summary>The merge ladder: size, score and drop weight of every item level.</summary>
[BlueprintReader("MergeItemList", true, BlueprintScope.Both)]
[CsvHeaderKey("Id")]
public class MergeItemListBlueprint : GenericBlueprintReaderByRow<int, MergeItemListRecord>
{
    private int _maxRandomItem = -1;

    /// <summary>The highest Id that may be dropped at random (the largest Id with a positive weight), computed once.</summary>
    /// <exception cref="InvalidOperationException">No item has a positive weight.</exception>
    public int MaxRandomItem
    {
        get
        {
            if (_maxRandomItem != -1) return _maxRandomItem;
            var found = false;
            var max = int.MinValue;
            foreach (var record in Values)
            {
                if (record.Weight <= 0f) continue;
                found = true;
                if (record.Id > max) max = record.Id;
            }
            if (!found) throw new InvalidOperationException("MergeItemList has no item with a positive Weight, so nothing can be dropped.");
            _maxRandomItem = max;
            return max;
        }
    }
}
