namespace Fruitfall.Tables.Converters;

/// <summary>A single character; a longer text is trimmed first.</summary>
public sealed class CharConverter : DefaultTypeConverter
{
    public override object? ConvertFromString(string? text, Type typeInfo)
    {
        if (text is { Length: > 1 }) text = text.Trim();
        if (text is { Length: 1 }) return text[0];
        return base.ConvertFromString(text, typeInfo);
    }
}
