namespace Fruitfall.Tables.Binding;

/// <summary>Turns a whole row into a record, in place of the column binding.</summary>
public interface ICustomTypeConverter
{
    /// <summary>The record the row describes, or null when the row makes none.</summary>
    object? ConvertFromCsv(CsvTableRow row);
}
