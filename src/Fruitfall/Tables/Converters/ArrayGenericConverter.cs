namespace Fruitfall.Tables.Converters;

/// <summary>An array from one cell split on a delimiter (empty parts kept); an empty cell is none.</summary>
public sealed class ArrayGenericConverter : DefaultTypeConverter
{
    private readonly char _delimiter;

    public ArrayGenericConverter(char delimiter)
    {
        _delimiter = delimiter;
    }

    public override object? ConvertFromString(string? text, Type typeInfo)
    {
        if (string.IsNullOrEmpty(text)) return null;
        var elementType = typeInfo.GetElementType()!;
        var parts = text.Split(_delimiter);
        var array = Array.CreateInstance(elementType, parts.Length);
        for (var i = 0; i < parts.Length; i++) array.SetValue(ConvertedValue.Of(parts[i], elementType), i);
        return array;
    }
}
