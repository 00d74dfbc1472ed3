using System.Globalization;
using System.Numerics;

namespace Fruitfall.Tables.Converters;

/// <summary>x and y separated by a delimiter; an empty cell is none (the zero vector in the member).</summary>
public sealed class Vector2Converter : DefaultTypeConverter
{
    private readonly char _delimiter;

    public Vector2Converter(char delimiter)
    {
        _delimiter = delimiter;
    }

    public override object? ConvertFromString(string? text, Type typeInfo)
    {
        if (string.IsNullOrEmpty(text)) return null;
        var parts = VectorParts.Split(text, _delimiter, 2);
        return new Vector2(VectorParts.Parse(parts[0]), VectorParts.Parse(parts[1]));
    }
}

/// <summary>x, y and z separated by a delimiter; an empty cell is none (the zero vector in the member).</summary>
public sealed class Vector3Converter : DefaultTypeConverter
{
    private readonly char _delimiter;

    public Vector3Converter(char delimiter)
    {
        _delimiter = delimiter;
    }

    public override object? ConvertFromString(string? text, Type typeInfo)
    {
        if (string.IsNullOrEmpty(text)) return null;
        var parts = VectorParts.Split(text, _delimiter, 3);
        return new Vector3(VectorParts.Parse(parts[0]), VectorParts.Parse(parts[1]), VectorParts.Parse(parts[2]));
    }
}

internal static class VectorParts
{
    public static string[] Split(string text, char delimiter, int count)
    {
        var parts = text.Split(delimiter);
        if (parts.Length < count) throw new FormatException("'" + text + "' has " + parts.Length + " parts separated by '" + delimiter + "'; a vector needs " + count + ".");
        return parts;
    }

    public static float Parse(string part) => float.Parse(part, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture);
}
