using System.Globalization;

namespace Fruitfall.Tables.Converters;

/// <summary>
/// A date and time in one exact format, in universal time. An empty cell, a text that does not parse and a date
/// outside the range a database date can hold are all none.
/// </summary>
public sealed class DateConverter : ITypeConverter
{
    private static readonly DateTime Earliest = new(1753, 1, 1, 0, 0, 0);
    private static readonly DateTime Latest = new(9999, 12, 31, 23, 59, 59, 997);
    private readonly string _dateFormat;

    public DateConverter(string dateFormat)
    {
        _dateFormat = dateFormat;
    }

    public object? ConvertFromString(string? text, Type typeInfo)
    {
        if (string.IsNullOrEmpty(text)) return null;
        DateTime.TryParseExact(text, _dateFormat, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal, out var date);
        return date < Earliest || date > Latest ? null : date;
    }
}
