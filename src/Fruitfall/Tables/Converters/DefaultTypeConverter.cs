using Newtonsoft.Json;

namespace Fruitfall.Tables.Converters;

/// <summary>
/// Reads a cell as JSON into the member's type. It is the last resort of every other converter: their own parse
/// failing, they hand the same text to this one.
/// </summary>
public class DefaultTypeConverter : ITypeConverter
{
    /// <summary>The JSON settings of table cells.</summary>
    public static readonly JsonSerializerSettings JsonSetting = new();

    public virtual object? ConvertFromString(string? text, Type typeInfo)
    {
        ArgumentNullException.ThrowIfNull(typeInfo);
        object? value;
        try
        {
            value = JsonConvert.DeserializeObject(text ?? "", typeInfo, JsonSetting);
        }
        catch (JsonException)
        {
            throw Failure(text, typeInfo);
        }
        catch (ArgumentException)
        {
            throw Failure(text, typeInfo);
        }
        // An empty text reads as nothing, which a number, bool, char or enumeration cannot hold.
        if (value == null && typeInfo.IsValueType && Nullable.GetUnderlyingType(typeInfo) == null) throw Failure(text, typeInfo);
        return value;
    }

    private static TypeConverterException Failure(string? text, Type typeInfo) => new(
        "The conversion cannot be performed." + Environment.NewLine
        + "    Text: '" + text + "'" + Environment.NewLine
        + "    MemberType: " + typeInfo.FullName + Environment.NewLine);
}
