namespace Fruitfall.Tables.Binding;

/// <summary>A column was asked for by a name that the header row does not hold.</summary>
public sealed class CsvColumnNotFoundException : Exception
{
    public CsvColumnNotFoundException(string message)
        : base(message)
    {
    }
}
