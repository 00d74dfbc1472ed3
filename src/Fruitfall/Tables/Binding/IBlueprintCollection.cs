namespace Fruitfall.Tables.Binding;

/// <summary>A sub-table: takes the rows that follow its record's key row.</summary>
public interface IBlueprintCollection
{
    void Add(CsvTableRow row);
}
