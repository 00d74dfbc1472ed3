namespace Fruitfall.Tables.Converters;

/// <summary>A member name with its exact case, a number, or names joined by commas for flags.</summary>
public sealed class EnumConverter : DefaultTypeConverter
{
    public override object? ConvertFromString(string? text, Type typeInfo) =>
        Enum.TryParse(typeInfo, text, ignoreCase: false, out var value) ? value : base.ConvertFromString(text, typeInfo);
}
