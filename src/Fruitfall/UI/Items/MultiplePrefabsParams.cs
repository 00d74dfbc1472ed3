using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;

namespace Fruitfall.UI.Items;

/// <summary>The item templates of a multi-template list, filed by object name with their item sizes when the list starts.</summary>
public sealed class MultiplePrefabsParams
{
    /// <summary>The item templates (detached objects); a later template of the same name replaces an earlier one.</summary>
    public List<GameObject> ItemPrefabList { get; } = new();

    /// <summary>True: an item is as long as its template; false: every item has the list's default size.</summary>
    public bool PrefabControlsDefaultItemSize { get; set; } = true;

    public Dictionary<string, GameObject> ItemPrefabs { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, float> ItemSizes { get; } = new(StringComparer.Ordinal);

    /// <summary>Files the templates and their sizes along the list's axis.</summary>
    public void InitIfNeeded(RecycledList list)
    {
        ArgumentNullException.ThrowIfNull(list);
        ItemPrefabs.Clear();
        ItemSizes.Clear();
        foreach (var prefab in ItemPrefabList)
        {
            ArgumentNullException.ThrowIfNull(prefab, nameof(ItemPrefabList));
            var size = prefab.Transform is RectTransform rect ? rect.SizeDelta : System.Numerics.Vector2.Zero;
            if (!(size.X > 0) || !(size.Y > 0))
                throw new InvalidOperationException("The item template " + prefab.Name + " needs a UI rectangle with a positive width and height.");
            ItemPrefabs[prefab.Name] = prefab;
            var along = list.Orientation == ListOrientation.Vertical ? size.Y : size.X;
            ItemSizes[prefab.Name] = PrefabControlsDefaultItemSize ? along : list.DefaultItemSize;
        }
    }
}
