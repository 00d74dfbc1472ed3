namespace Fruitfall.Framework.Extension;

/// <summary>A <see cref="SerializableDictionary{TKey, TValue}"/> from text to 32-bit integers, named so settings assets can hold one.</summary>
public class StringToIntDictionary : SerializableDictionary<string, int>
{
}
