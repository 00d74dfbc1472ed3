using System.Runtime.Serialization;
using Fruitfall.Framework.Extension.Tarnix.Extensions;
using Newtonsoft.Json;

namespace Fruitfall.Framework.Extension.Tarnix.Utilities;

/// <summary>
/// A dictionary that a configuration asset can hold: it is stored as one array of key-value objects,
/// <c>keyValuePairs</c>, rebuilt from the dictionary before it is stored and read back into it after it is loaded.
/// </summary>
/// <remarks>Loading an array that repeats a key fails with the dictionary's duplicate-key error.</remarks>
[JsonObject(MemberSerialization.OptIn)]
public class SerializableDictionary<TKey, TValue> : Dictionary<TKey, TValue>
    where TKey : notnull
{
    [JsonProperty("keyValuePairs")]
    private KeyValuePair[]? _keyValuePairs;

    /// <summary>The stored form as last built or loaded; null until then.</summary>
    public IReadOnlyList<KeyValuePair>? StoredPairs => _keyValuePairs;

    /// <summary>Builds the stored array from the dictionary, in its enumeration order.</summary>
    public void OnBeforeSerialize() =>
        _keyValuePairs = Tarnix.Extensions.DictionaryExtensions.Select(this, static (key, value) => new KeyValuePair(key, value)).ToArray();

    /// <summary>Empties the dictionary and adds every stored pair, in array order.</summary>
    public void OnAfterDeserialize()
    {
        Clear();
        if (_keyValuePairs == null) return;
        EnumerableExtensions.ForEach(_keyValuePairs, pair => Add(pair.Key, pair.Value));
    }

    [OnSerializing]
    private void OnSerializing(StreamingContext context) => OnBeforeSerialize();

    [OnDeserialized]
    private void OnDeserialized(StreamingContext context) => OnAfterDeserialize();

    /// <summary>One stored entry.</summary>
    public sealed class KeyValuePair
    {
        public KeyValuePair(TKey key, TValue value)
        {
            Key = key;
            Value = value;
        }

        public TKey Key { get; set; }

        public TValue Value { get; set; }
    }
}
