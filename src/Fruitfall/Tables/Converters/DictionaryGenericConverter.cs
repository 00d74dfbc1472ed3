using System.Collections;

namespace Fruitfall.Tables.Converters;

/// <summary>
/// A dictionary from one cell: items split on the item delimiter, each split into key and value on the pair
/// delimiter. An empty cell is an empty dictionary; a repeated key or an item without a pair delimiter fails.
/// </summary>
public sealed class DictionaryGenericConverter : DefaultTypeConverter
{
    private readonly char _delimiterItem;
    private readonly char _delimiterPair;

    public DictionaryGenericConverter(char delimiterItem, char delimiterPair)
    {
        _delimiterItem = delimiterItem;
        _delimiterPair = delimiterPair;
    }

    public override object? ConvertFromString(string? text, Type typeInfo)
    {
        var arguments = typeInfo.GetGenericArguments();
        var dictionary = (IDictionary)Activator.CreateInstance(typeof(Dictionary<,>).MakeGenericType(arguments))!;
        if (string.IsNullOrEmpty(text)) return dictionary;
        foreach (var item in text.Split(_delimiterItem))
        {
            var pair = item.Split(_delimiterPair);
            if (pair.Length < 2)
                throw new FormatException("The item '" + item + "' has no '" + _delimiterPair + "' between its key and its value.");
            var key = ConvertedValue.Of(pair[0], arguments[0]) ?? throw new FormatException("The item '" + item + "' has no key.");
            dictionary.Add(key, ConvertedValue.Of(pair[1], arguments[1]));
        }
        return dictionary;
    }
}
