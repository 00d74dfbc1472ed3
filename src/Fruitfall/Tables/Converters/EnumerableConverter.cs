namespace Fruitfall.Tables.Converters;

/// <summary>Stands for collection types that no rule knows how to split: converting with it always fails.</summary>
public sealed class EnumerableConverter : DefaultTypeConverter
{
    public override object? ConvertFromString(string? text, Type typeInfo) =>
        throw new TypeConverterException("Converting IEnumerable types is not supported for a single field. If you want to do this, create your own ITypeConverter and register it in the TypeConverterFactory by calling AddConverter.");
}
