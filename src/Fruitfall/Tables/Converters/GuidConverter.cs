namespace Fruitfall.Tables.Converters;

/// <summary>The standard GUID forms; a malformed text fails.</summary>
public sealed class GuidConverter : DefaultTypeConverter
{
    public override object? ConvertFromString(string? text, Type typeInfo) =>
        text == null ? base.ConvertFromString(text, typeInfo) : Guid.Parse(text);
}
