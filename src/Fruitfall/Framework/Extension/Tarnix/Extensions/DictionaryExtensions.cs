namespace Fruitfall.Framework.Extension.Tarnix.Extensions;

/// <summary>Dictionary lookups with a default, adds through a factory, and a selection over pairs.</summary>
public static class DictionaryExtensions
{
    /// <summary>The value under <paramref name="key"/>, or <paramref name="defaultValue"/>. A null key fails as the dictionary's own lookup does.</summary>
    public static TValue GetOrDefault<TKey, TValue>(this IDictionary<TKey, TValue> dictionary, TKey key, TValue defaultValue = default!) =>
        dictionary.TryGetValue(key, out var value) ? value : defaultValue;

    /// <summary>
    /// Adds the result of one call of <paramref name="valueFactory"/> when <paramref name="key"/> is absent and returns
    /// true; returns false without calling the factory when it is present.
    /// </summary>
    /// <remarks>
    /// The runtime's <c>TryAdd(key, value)</c> shares the name: when <typeparamref name="TValue"/> is itself a function
    /// type, call this one by class.
    /// </remarks>
    public static bool TryAdd<TKey, TValue>(this IDictionary<TKey, TValue> dictionary, TKey key, Func<TValue> valueFactory)
    {
        if (dictionary.ContainsKey(key)) return false;
        dictionary.Add(key, valueFactory());
        return true;
    }

    /// <summary>The value under <paramref name="key"/>, added first from <paramref name="valueFactory"/> when absent.</summary>
    public static TValue GetOrAdd<TKey, TValue>(this IDictionary<TKey, TValue> dictionary, TKey key, Func<TValue> valueFactory)
    {
        TryAdd(dictionary, key, valueFactory);
        return dictionary[key];
    }

    /// <summary>The value under <paramref name="key"/>, added first as a new default-constructed value when absent.</summary>
    public static TValue GetOrAdd<TKey, TValue>(this IDictionary<TKey, TValue> dictionary, TKey key) where TValue : new() =>
        GetOrAdd(dictionary, key, DefaultFactory<TValue>.Create);

    /// <summary>Lazily, <paramref name="selector"/> of each pair's key and value in the sequence's order.</summary>
    /// <remarks>LINQ's <c>Select</c> with an index has the same shape: call this one by class.</remarks>
    public static IEnumerable<TResult> Select<TKey, TValue, TResult>(this IEnumerable<KeyValuePair<TKey, TValue>> dictionary,
        Func<TKey, TValue, TResult> selector)
    {
        foreach (var pair in dictionary) yield return selector(pair.Key, pair.Value);
    }

    private static class DefaultFactory<T> where T : new()
    {
        public static readonly Func<T> Create = static () => new T();
    }
}
