namespace Fruitfall.Tables.Binding;

/// <summary>
/// A keyed table filled row by row: a dictionary from the key column's value to one record per key row, in file
/// order. It is the type of sub-table members and the base of keyed tables.
/// </summary>
public class BlueprintByRow<TKey, TRecord> : Dictionary<TKey, TRecord>, IBlueprintCollection
    where TKey : notnull
{
    private readonly BlueprintRecordReader<TRecord> _blueprintRecordReader;

    public BlueprintByRow()
    {
        _blueprintRecordReader = new BlueprintRecordReader<TRecord>(GetType());
    }

    /// <summary>Reads one row; a key that is already present fails.</summary>
    public virtual void Add(CsvTableRow row)
    {
        var (made, record) = _blueprintRecordReader.GetRecord(row);
        if (!made) return;
        var key = CsvTableUtils.GetField<TKey>(row, _blueprintRecordReader.RequireKey);
        if (ContainsKey(key))
            throw new ArgumentException("The key " + key + " is given twice in " + GetType().Name + " (line " + row.LineNumber + ").");
        Add(key, record);
    }

    /// <summary>Reads one row of the table file itself, refusing one that would be dropped without a record.</summary>
    internal void AddTableRow(CsvTableRow row)
    {
        _blueprintRecordReader.CheckTableRow(row);
        Add(row);
    }

    /// <summary>Empties the table.</summary>
    public virtual void CleanUp() => Clear();
}
