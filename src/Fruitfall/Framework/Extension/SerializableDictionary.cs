using System.Runtime.Serialization;
using Fruitfall.Framework.Logging;
using Newtonsoft.Json;

namespace Fruitfall.Framework.Extension;

/// <summary>
/// A dictionary that a settings asset can hold as two parallel arrays, <c>keys</c> and <c>values</c>. After loading,
/// when both arrays are there with the same length, the dictionary is refilled index by index (a repeated key keeps
/// its last value) and the arrays are dropped; before storing, the arrays are rebuilt from the dictionary.
/// </summary>
[JsonObject(MemberSerialization.OptIn)]
public class SerializableDictionary<TKey, TValue> : Dictionary<TKey, TValue>
    where TKey : notnull
{
    [JsonProperty("keys")]
    private TKey[]? _keys;

    [JsonProperty("values")]
    private TValue[]? _values;

    /// <summary>The stored keys as last built or loaded; null once they were read into the dictionary.</summary>
    public IReadOnlyList<TKey>? StoredKeys => _keys;

    /// <summary>The stored values, parallel to <see cref="StoredKeys"/>.</summary>
    public IReadOnlyList<TValue>? StoredValues => _values;

    /// <summary>Builds both arrays from the dictionary, in its enumeration order.</summary>
    public void OnBeforeSerialize()
    {
        _keys = new TKey[Count];
        _values = new TValue[Count];
        var i = 0;
        foreach (var pair in this)
        {
            _keys[i] = pair.Key;
            _values[i] = pair.Value;
            i++;
        }
    }

    /// <summary>Refills the dictionary from the arrays when both are there with one length, then drops them.</summary>
    public void OnAfterDeserialize()
    {
        if (_keys == null || _values == null) return;
        if (_keys.Length != _values.Length)
        {
            // The asset is broken; say so instead of guessing which entries belong together.
            LogService.Current.Warning("[SerializableDictionary] " + _keys.Length + " keys but " + _values.Length
                + " values: the entries were not loaded. Give every key exactly one value.");
            return;
        }
        Clear();
        for (var i = 0; i < _keys.Length; i++)
        {
            if (_keys[i] is null)
            {
                LogService.Current.Warning("[SerializableDictionary] Entry " + i + " has no key and was skipped.");
                continue;
            }
            this[_keys[i]] = _values[i];
        }
        _keys = null;
        _values = null;
    }

    [OnSerializing]
    private void OnSerializing(StreamingContext context) => OnBeforeSerialize();

    [OnDeserialized]
    private void OnDeserialized(StreamingContext context) => OnAfterDeserialize();
}
