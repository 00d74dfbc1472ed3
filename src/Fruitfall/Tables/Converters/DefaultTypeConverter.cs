using Fruitfall.Framework.UserData;
using Newtonsoft.Json;

namespace Fruitfall.Tables.Converters;

/// <summary>
/// Reads a cell as JSON into the member's type. It is the last resort of every other converter: their own parse
/// failing, they hand the same text to this one.
/// </summary>
public class DefaultTypeConverter : ITypeConverter
{
    /// <summary>
    /// The game types that cells may name: those that the member types asked for can hold. A table file can never
    /// make the game create an object of a type that no table member could hold.
    /// </summary>
    public static readonly AllowListBinder CellTypes = new();

    /// <summary>
    /// The JSON settings of table cells: a type name in the JSON is honoured where the member's type does not fix
    /// the class, and read only through <see cref="CellTypes"/>.
    /// </summary>
    public static readonly JsonSerializerSettings JsonSetting = new()
    {
        TypeNameHandling = TypeNameHandling.Auto,
        SerializationBinder = CellTypes,
    };

    public virtual object? ConvertFromString(string? text, Type typeInfo)
    {
        ArgumentNullException.ThrowIfNull(typeInfo);
        CellTypes.Allow(typeInfo);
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

    /// <summary>The error of a cell that cannot be read as <paramref name="typeInfo"/>.</summary>
    protected static TypeConverterException Failure(string? text, Type typeInfo) => new(
        "The conversion cannot be performed." + Environment.NewLine
        + "    Text: '" + text + "'" + Environment.NewLine
        + "    MemberType: " + typeInfo.FullName + Environment.NewLine);
}
