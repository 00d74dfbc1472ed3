namespace Fruitfall.Tables.Converters;

/// <summary>A two-element tuple from one cell split on a delimiter; an empty cell is none.</summary>
public sealed class PairGenericConverter : DefaultTypeConverter
{
    private readonly char _delimiterPair;

    public PairGenericConverter(char delimiterPair)
    {
        _delimiterPair = delimiterPair;
    }

    public override object? ConvertFromString(string? text, Type typeInfo) =>
        string.IsNullOrEmpty(text) ? null : TupleParts.Make(text, typeInfo, _delimiterPair, 2);
}
