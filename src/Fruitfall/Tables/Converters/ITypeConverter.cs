namespace Fruitfall.Tables.Converters;

/// <summary>Turns the text of one cell into a value of a member's type.</summary>
public interface ITypeConverter
{
    /// <summary>The value, or null (a value-type member then takes its default).</summary>
    object? ConvertFromString(string? text, Type typeInfo);
}
