using System.Globalization;

namespace Fruitfall.Tables.Binding;

/// <summary>The base of keyed tables: one record per key row of the table file, looked up by key.</summary>
public abstract class GenericBlueprintReaderByRow<TKey, TRecord> : BlueprintByRow<TKey, TRecord>, IGenericBlueprintReader
    where TKey : notnull
{
    public virtual Task DeserializeFromCsv(string rawCsv)
    {
        ArgumentNullException.ThrowIfNull(rawCsv);
        CleanUp();
        CsvTableReader? reader = null;
        try
        {
            reader = CsvTableUtils.Open(rawCsv);
            var rows = 0;
            for (; reader.Read(); rows++) AddTableRow(reader.Row);
            // A keyed table with no rows is a file cut short or emptied by mistake, never a table the game can use.
            if (rows == 0) throw new InvalidDataException(GetType().FullName + " - the file holds only its header row and no records.");
            return Task.CompletedTask;
        }
        catch (Exception e)
        {
            if (reader != null) BlueprintErrorLine.Attach(e, reader.Row.LineNumber);
            return Task.FromException(e);
        }
        finally
        {
            reader?.Dispose();
        }
    }

    public void TakeContentsOf(IGenericBlueprintReader parsed)
    {
        ArgumentNullException.ThrowIfNull(parsed);
        if (parsed.GetType() != GetType() || parsed is not BlueprintByRow<TKey, TRecord> rows)
            throw new ArgumentException("A " + GetType().Name + " takes the contents of another " + GetType().Name + " only, not of a " + parsed.GetType().Name + ".", nameof(parsed));
        CleanUp();
        foreach (var (key, record) in rows) Add(key, record);
    }

    /// <summary>The record under <paramref name="id"/>.</summary>
    /// <exception cref="InvalidDataException">The table has no such key.</exception>
    public virtual TRecord GetDataById(TKey id)
    {
        if (id != null && TryGetValue(id, out var record)) return record;
        throw new InvalidDataException(string.Format(CultureInfo.InvariantCulture, "Blueprint {0} doesn't contain Id {1}", GetType().Name, id));
    }

    /// <summary>The record under <paramref name="id"/>; a missing key throws the same error as <see cref="GetDataById"/>.</summary>
    public new TRecord this[TKey id] => GetDataById(id);
}
