namespace Fruitfall.Tables.Converters;

/// <summary>The cell's text as it is; a missing cell is "".</summary>
public sealed class StringConverter : DefaultTypeConverter
{
    public override object? ConvertFromString(string? text, Type typeInfo) => text ?? "";
}
