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

public sealed class SingleConverter() : NumberConverter<float>(NumberStyles.Float | NumberStyles.AllowThousands);

public sealed class DoubleConverter() : NumberConverter<double>(NumberStyles.Float | NumberStyles.AllowThousands);

public sealed class DecimalConverter() : NumberConverter<decimal>(NumberStyles.Number);
