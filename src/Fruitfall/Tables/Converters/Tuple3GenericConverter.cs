namespace Fruitfall.Tables.Converters;

/// <summary>A three-element tuple from one cell split on a delimiter; an empty cell is none.</summary>
public sealed class Tuple3GenericConverter : DefaultTypeConverter
{
    private readonly char _delimiterPair;

    public Tuple3GenericConverter(char delimiterPair)
    {
        _delimiterPair = delimiterPair;
    }

    public override object? ConvertFromString(string? text, Type typeInfo) =>
        string.IsNullOrEmpty(text) ? null : TupleParts.Make(text, typeInfo, _delimiterPair, 3);
}
