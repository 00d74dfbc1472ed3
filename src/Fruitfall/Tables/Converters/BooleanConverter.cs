/*
 * Tries the words first, then a whole number; anything else, an empty cell included, falls to the
 * base class's JSON reading, which throws if that yields no value.
 */
using System.Globalization;

namespace Fruitfall.Tables.Converters;

/// <summary>true or false in any letter case, or 1 and 0.</summary>
public sealed class BooleanConverter : DefaultTypeConverter
{
    public override object? ConvertFromString(string? text, Type typeInfo)
    {
        if (bool.TryParse(text, out var value)) return value;
        if (short.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
        {
            if (number == 1) return true;
            if (number == 0) return false;
        }
        return base.ConvertFromString(text, typeInfo);
    }
}
