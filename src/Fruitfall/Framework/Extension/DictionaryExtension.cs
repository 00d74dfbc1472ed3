namespace Fruitfall.Framework.Extension;

/// <summary>Dictionary copies.</summary>
public static class DictionaryExtension
{
    /// <summary>
    /// A new dictionary with the same pairs in the source's order; the values themselves are shared, not copied.
    /// A dictionary source keeps its key comparer. An absent source gives a new empty dictionary.
    /// </summary>
    public static Dictionary<TKey, TValue> Copy<TKey, TValue>(this IReadOnlyDictionary<TKey, TValue>? source)
        where TKey : notnull
    {
        if (source == null) return new Dictionary<TKey, TValue>();
        var comparer = (source as Dictionary<TKey, TValue>)?.Comparer;
        var copy = new Dictionary<TKey, TValue>(source.Count, comparer);
        foreach (var pair in source) copy.Add(pair.Key, pair.Value);
        return copy;
    }
}
