namespace Fruitfall.Tables.Binding;

/// <summary>A table that is filled from the text of one comma-separated file.</summary>
public interface IGenericBlueprintReader
{
    /// <summary>Parses the whole text into the table. The task fails with the first error of the read.</summary>
    Task DeserializeFromCsv(string rawCsv);

    /// <summary>
    /// Replaces the table's contents by those of <paramref name="parsed"/>, a table of the same class filled elsewhere
    /// (on a worker thread): the hand-off of a complete table to the thread that reads it.
    /// </summary>
    void TakeContentsOf(IGenericBlueprintReader parsed);
}
