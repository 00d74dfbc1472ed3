namespace Fruitfall.Tables.Binding;

/// <summary>A table that is filled from the text of one comma-separated file.</summary>
public interface IGenericBlueprintReader
{
    /// <summary>Parses the whole text into the table. The task fails with the first error of the read.</summary>
    Task DeserializeFromCsv(string rawCsv);
}
