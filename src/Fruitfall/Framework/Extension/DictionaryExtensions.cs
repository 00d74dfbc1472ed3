namespace Fruitfall.Framework.Extension;

/// <summary>Dictionary lookups that create what is missing.</summary>
public static class DictionaryExtensions
{
    /// <summary>
    /// The value under <paramref name="key"/>; when the key is absent, <paramref name="valueFunc"/> is called once and
    /// its result (also a null one) is stored first. When <paramref name="valueFunc"/> throws, nothing is added.
    /// </summary>
    public static TValue GetOrAdd<TKey, TValue>(this IDictionary<TKey, TValue> dictionary, TKey key, Func<TValue> valueFunc)
    {
        if (dictionary.TryGetValue(key, out var value)) return value;
        value = valueFunc();
        dictionary.Add(key, value);
        return value;
    }
}
