namespace Fruitfall.Tables.Binding;

/// <summary>
/// The base of single-record tables: the table object is its own record. After the header, each row names one of
/// its public fields or properties in its first cell and gives the value in its second; other rows are skipped.
/// </summary>
public abstract class GenericBlueprintReaderByCol : IGenericBlueprintReader
{
    public virtual Task DeserializeFromCsv(string rawCsv)
    {
        ArgumentNullException.ThrowIfNull(rawCsv);
        CsvTableReader? reader = null;
        try
        {
            reader = CsvTableUtils.Open(rawCsv);
            var members = new Dictionary<string, MemberInfo>(StringComparer.Ordinal);
            foreach (var member in CsvTableUtils.GetAllFieldAndProperties(GetType())) members[member.MemberName] = member;
            while (reader.Read())
            {
                var row = reader.Row;
                if (!members.TryGetValue(row[0], out var target)) continue;
                try
                {
                    target.SetValue(this, CsvTableUtils.GetField(row, target.MemberType, 1));
                }
                catch (Exception e)
                {
                    throw new BlueprintCellException(string.Format("{0} - {1}- {2}", GetType().FullName, target.MemberName, e.Message), e);
                }
            }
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
        if (parsed.GetType() != GetType())
            throw new ArgumentException("A " + GetType().Name + " takes the contents of another " + GetType().Name + " only, not of a " + parsed.GetType().Name + ".", nameof(parsed));
        foreach (var member in CsvTableUtils.GetAllFieldAndProperties(GetType())) member.SetValue(this, member.GetValue(parsed));
    }
}
