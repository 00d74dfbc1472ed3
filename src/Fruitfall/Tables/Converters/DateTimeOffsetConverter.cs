using System.Globalization;

namespace Fruitfall.Tables.Converters;

/// <summary>A date and time with offset in the invariant culture; a malformed text fails.</summary>
public sealed class DateTimeOffsetConverter : DefaultTypeConverter
{
    public override object? ConvertFromString(string? text, Type typeInfo) =>
        text == null ? base.ConvertFromString(text, typeInfo) : DateTimeOffset.Parse(text, CultureInfo.InvariantCulture);
}
