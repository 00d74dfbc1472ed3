using System.Collections.ObjectModel;
using Fruitfall.Tables.Binding;

namespace Fruitfall.Tables.Converters;

/// <summary>A read-only collection over the list that the list converter reads from the cell.</summary>
public sealed class ReadonlyCollectionConverter : ITypeConverter
{
    public object? ConvertFromString(string? text, Type typeInfo)
    {
        var elementType = typeInfo.GetGenericArguments()[0];
        var listType = typeof(List<>).MakeGenericType(elementType);
        var list = CsvTableUtils.TypeConverterCache.GetConverter(listType).ConvertFromString(text, listType);
        return Activator.CreateInstance(typeof(ReadOnlyCollection<>).MakeGenericType(elementType), list);
    }
}
