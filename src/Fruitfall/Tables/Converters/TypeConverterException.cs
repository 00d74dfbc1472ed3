namespace Fruitfall.Tables.Converters;

/// <summary>A cell's text cannot be read as its member's type.</summary>
public sealed class TypeConverterException : Exception
{
    public TypeConverterException(string message)
        : base(message)
    {
    }
}
