/*
 * Decodes one cell into a byte array, in the form that the options passed to the constructor fix
 * for the converter's lifetime.
 */
namespace Fruitfall.Tables.Converters;

/// <summary>Bytes written as hexadecimal digits (optionally after 0x, optionally dash-separated) or as Base64.</summary>
public sealed class ByteArrayConverter : DefaultTypeConverter
{
    private readonly ByteArrayConverterOptions _options;

    public ByteArrayConverter(ByteArrayConverterOptions options = ByteArrayConverterOptions.Hexadecimal | ByteArrayConverterOptions.HexInclude0x)
    {
        const ByteArrayConverterOptions hexOptions = ByteArrayConverterOptions.Hexadecimal | ByteArrayConverterOptions.HexDashes | ByteArrayConverterOptions.HexInclude0x;
        // Conversion tests the Base64 flag first and would silently ignore hexadecimal flags set
        // beside it, so a mix is refused here.
        if ((options & ByteArrayConverterOptions.Base64) != 0 && (options & hexOptions) != 0)
            throw new ArgumentException("ByteArrayConverter must be configured exclusively with HexDecimal options, or exclusively with Base64 options.  Was " + options, nameof(options));
        _options = options;
        var dashes = (options & ByteArrayConverterOptions.HexDashes) != 0;
        ByteLength = dashes ? (byte)3 : (byte)2;
        HexStringPrefix = dashes ? "-" : "";
    }

    /// <summary>Characters per byte: two digits, plus the dash when dashes separate them.</summary>
    public byte ByteLength { get; }

    public string HexStringPrefix { get; }

    public override object? ConvertFromString(string? text, Type typeInfo)
    {
        // Null becomes null through the base class, whereas an empty text gives an empty array.
        if (text == null) return base.ConvertFromString(text, typeInfo);
        if ((_options & ByteArrayConverterOptions.Base64) != 0) return Convert.FromBase64String(text);
        var start = text.StartsWith("0x", StringComparison.OrdinalIgnoreCase) ? 2 : 0;
        var digits = text.Length - start;
        // Rounds up because no dash follows the last byte: "0A-1B-2C" has 8 characters, (8 + 2) /
        // 3 = 3 bytes, read at offsets 0, 3 and 6. Without dashes, 3 digits round up to 2 bytes
        // and the second Substring throws.
        var bytes = new byte[(digits + ByteLength - 1) / ByteLength];
        for (var i = 0; i < bytes.Length; i++) bytes[i] = Convert.ToByte(text.Substring(start + i * ByteLength, 2), 16);
        return bytes;
    }
}
