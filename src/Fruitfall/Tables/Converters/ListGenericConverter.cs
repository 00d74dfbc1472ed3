using System.Collections;
using System.Collections.ObjectModel;

namespace Fruitfall.Tables.Converters;

/// <summary>A list from one cell split on a delimiter (empty parts kept); an empty cell is an empty list.</summary>
public sealed class ListGenericConverter : DefaultTypeConverter
{
    private readonly char _delimiter;

    public ListGenericConverter(char delimiter)
    {
        _delimiter = delimiter;
    }

    public override object? ConvertFromString(string? text, Type typeInfo)
    {
        var elementType = typeInfo.GetGenericArguments()[0];
        var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(elementType))!;
        if (!string.IsNullOrEmpty(text))
        {
            foreach (var part in text.Split(_delimiter)) list.Add(ConvertedValue.Of(part, elementType));
        }
        // A plain list fits every list-like member type except the collection class, which wraps one.
        if (typeInfo.IsGenericType && typeInfo.GetGenericTypeDefinition() == typeof(Collection<>)) return Activator.CreateInstance(typeInfo, list);
        return list;
    }
}
