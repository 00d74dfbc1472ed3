namespace Fruitfall.Framework.Extension;

/// <summary>The random order both extension libraries share: one fresh GUID key per element, stable sort by key.</summary>
internal static class RandomOrder
{
    /// <summary>Reads the whole source once and returns its elements sorted by fresh random keys.</summary>
    public static T[] Of<T>(IEnumerable<T> source)
    {
        var items = source.ToArray();
        if (items.Length < 2) return items;
        var keys = new Guid[items.Length];
        for (var i = 0; i < keys.Length; i++) keys[i] = Guid.NewGuid();
        // Array.Sort is not stable; ties (two equal GUIDs) fall back to source position.
        var order = new int[items.Length];
        for (var i = 0; i < order.Length; i++) order[i] = i;
        Array.Sort(order, (a, b) =>
        {
            var byKey = keys[a].CompareTo(keys[b]);
            return byKey != 0 ? byKey : a.CompareTo(b);
        });
        var result = new T[items.Length];
        for (var i = 0; i < order.Length; i++) result[i] = items[order[i]];
        return result;
    }
}
