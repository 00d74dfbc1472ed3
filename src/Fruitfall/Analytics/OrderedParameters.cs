/*
 * A dictionary kept as a list of pairs, so that enumeration follows insertion. Add and the
 * indexer's setter look a key up through IndexOf before they write, which keeps keys unique and
 * not null. Removing an entry closes the gap and leaves the order of the rest unchanged.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Fruitfall.Analytics;

/// <summary>
/// An event's parameters by name, enumerated in the order they were added (a plain dictionary does not promise
/// that once entries are removed). Small: lookups walk the list.
/// </summary>
public sealed class OrderedParameters : IDictionary<string, object?>
{
    private readonly List<KeyValuePair<string, object?>> _entries = new();

    public OrderedParameters()
    {
    }

    public OrderedParameters(IEnumerable<KeyValuePair<string, object?>> entries)
    {
        ArgumentNullException.ThrowIfNull(entries);
        // Goes through Add, so a repeated or null key in the source throws.
        foreach (var entry in entries) Add(entry.Key, entry.Value);
    }

    public object? this[string key]
    {
        get => TryGetValue(key, out var value) ? value : throw new KeyNotFoundException(key);
        set
        {
            ArgumentNullException.ThrowIfNull(key);
            var index = IndexOf(key);
            // Replaces in place: setting "a" again in a, b keeps a first, whereas removing and
            // adding it would give b, a.
            if (index >= 0) _entries[index] = new KeyValuePair<string, object?>(key, value);
            else _entries.Add(new KeyValuePair<string, object?>(key, value));
        }
    }

    /// <summary>
    /// A new list on each read, so it does not follow later changes and is worth holding on to in a
    /// loop.
    /// </summary>
    public ICollection<string> Keys => _entries.ConvertAll(e => e.Key);

    public ICollection<object?> Values => _entries.ConvertAll(e => e.Value);

    public int Count => _entries.Count;

    public bool IsReadOnly => false;

    public void Add(string key, object? value)
    {
        ArgumentNullException.ThrowIfNull(key);
        // Unlike the indexer, Add refuses a key that is present instead of overwriting its value.
        if (IndexOf(key) >= 0) throw new ArgumentException("The parameter " + key + " is given twice.", nameof(key));
        _entries.Add(new KeyValuePair<string, object?>(key, value));
    }

    public void Add(KeyValuePair<string, object?> item) => Add(item.Key, item.Value);

    public void Clear() => _entries.Clear();

    /// <summary>
    /// Both key and value must be equal; a matching key with another value gives false. Remove of a
    /// pair follows the same rule.
    /// </summary>
    public bool Contains(KeyValuePair<string, object?> item) => _entries.Contains(item);

    public bool ContainsKey(string key) => IndexOf(key) >= 0;

    public void CopyTo(KeyValuePair<string, object?>[] array, int arrayIndex) => _entries.CopyTo(array, arrayIndex);

    public IEnumerator<KeyValuePair<string, object?>> GetEnumerator() => _entries.GetEnumerator();

    public bool Remove(string key)
    {
        var index = IndexOf(key);
        if (index < 0) return false;
        _entries.RemoveAt(index);
        return true;
    }

    public bool Remove(KeyValuePair<string, object?> item) => _entries.Remove(item);

    public bool TryGetValue(string key, [MaybeNullWhen(false)] out object? value)
    {
        // A null key matches nothing, so the lookup reports false rather than throwing.
        var index = IndexOf(key);
        value = index >= 0 ? _entries[index].Value : null;
        return index >= 0;
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private int IndexOf(string key)
    {
        // Ordinal comparison: "Level" and "level" are two different parameters.
        for (var i = 0; i < _entries.Count; i++)
            if (string.Equals(_entries[i].Key, key, StringComparison.Ordinal)) return i;
        return -1;
    }
}
