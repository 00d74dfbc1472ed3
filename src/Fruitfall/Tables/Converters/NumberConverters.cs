using System.Globalization;
using System.Numerics;

namespace Fruitfall.Tables.Converters;

/// <summary>
/// Parses a number with the invariant culture, so a table written with "." as decimal point reads the same on every
/// machine; a text that does not parse goes to the JSON fallback.
/// </summary>
public abstract class NumberConverter<T> : DefaultTypeConverter
    where T : INumberBase<T>
{
    private readonly NumberStyles _styles;

    protected NumberConverter(NumberStyles styles)
    {
        _styles = styles;
    }

    public override object? ConvertFromString(string? text, Type typeInfo) =>
        T.TryParse(text, _styles, CultureInfo.InvariantCulture, out var value) ? value : base.ConvertFromString(text, typeInfo);
}

public sealed class ByteConverter() : NumberConverter<byte>(NumberStyles.Integer);

public sealed class SByteConverter() : NumberConverter<sbyte>(NumberStyles.Integer);

public sealed class Int16Converter() : NumberConverter<short>(NumberStyles.Integer);

public sealed class Int32Converter() : NumberConverter<int>(NumberStyles.Integer);

public sealed class Int64Converter() : NumberConverter<long>(NumberStyles.Integer);

public sealed class UInt16Converter() : NumberConverter<ushort>(NumberStyles.Integer);

public sealed class UInt32Converter() : NumberConverter<uint>(NumberStyles.Integer);

public sealed class UInt64Converter() : NumberConverter<ulong>(NumberStyles.Integer);

/// <summary>
/// A floating-point cell: no thousands separators (a "0,25" written with a decimal comma must fail, not read as 25),
/// and only finite numbers, since NaN or an infinity in a size, weight or time breaks whatever uses it.
/// </summary>
public abstract class FloatingPointConverter<T>() : NumberConverter<T>(NumberStyles.Float)
    where T : IFloatingPointIeee754<T>
{
    public override object? ConvertFromString(string? text, Type typeInfo)
    {
        var value = base.ConvertFromString(text, typeInfo);
        if (value is T number && !T.IsFinite(number)) throw Failure(text, typeInfo);
        return value;
    }
}

public sealed class SingleConverter() : FloatingPointConverter<float>;

public sealed class DoubleConverter() : FloatingPointConverter<double>;

// Without thousands separators, for the same reason as the floating-point cells.
public sealed class DecimalConverter() : NumberConverter<decimal>(NumberStyles.Float);
