/*
 * Parses a cell as an absolute Uri; text that fails, null included, goes to the base converter.
 */
namespace Fruitfall.Tables.Converters;

/// <summary>An absolute address.</summary>
public sealed class UriConverter : DefaultTypeConverter
{
    public override object? ConvertFromString(string? text, Type typeInfo) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) ? uri : base.ConvertFromString(text, typeInfo);
}
