using System.Reflection;

namespace Fruitfall.Tables.Binding;

/// <summary>
/// Binds the rows of one owner (a table class or a sub-table type) to records of one type: plain members from the
/// cells of their columns, sub-tables from the rows that follow a key row, nested records from the same row.
/// </summary>
public class BlueprintRecordReader
{
    private readonly Type _blueprintType;
    private readonly Type _recordType;
    private readonly List<MemberInfo> _fieldAndProperties = new();
    private List<MemberInfo>? _blueprintCollectionMemberInfos;
    private List<IBlueprintCollection>? _listBlueprintCollections;
    private Dictionary<MemberInfo, BlueprintRecordReader>? _nestedMemberInfoToRecordReader;
    private CustomTypeConverterAttribute? _customTypeConverter;

    public BlueprintRecordReader(Type blueprintType, Type recordType)
    {
        ArgumentNullException.ThrowIfNull(blueprintType);
        ArgumentNullException.ThrowIfNull(recordType);
        _blueprintType = blueprintType;
        _recordType = recordType;
        Setup();
    }

    /// <summary>The name of the key column: a key row has text in it, a continuation row leaves it empty.</summary>
    public string RequireKey { get; private set; } = "";

    /// <summary>Reads one row: the new record of a key row, or null for a continuation row (which goes to the sub-tables of the last record).</summary>
    public object? GetRecord(CsvTableRow row)
    {
        ArgumentNullException.ThrowIfNull(row);
        if (_customTypeConverter != null) return _customTypeConverter.TypeConverter.ConvertFromCsv(row);

        // A key column missing from the header would make every row a continuation row and leave the table
        // silently empty; a file that does not match its class is an error.
        var keyText = row[ColumnIndex(row, RequireKey)];

        object? record = null;
        if (keyText.Length > 0)
        {
            record = Activator.CreateInstance(_recordType)!;
            foreach (var member in _fieldAndProperties) ReadMember(row, member, record);

            if (_blueprintCollectionMemberInfos != null)
            {
                (_listBlueprintCollections ??= new()).Clear();
                foreach (var member in _blueprintCollectionMemberInfos)
                {
                    var collection = (IBlueprintCollection)Activator.CreateInstance(member.MemberType)!;
                    member.SetValue(record, collection);
                    _listBlueprintCollections.Add(collection);
                }
            }

            if (_nestedMemberInfoToRecordReader != null)
            {
                foreach (var (member, reader) in _nestedMemberInfoToRecordReader) member.SetValue(record, reader.GetRecord(row));
            }
        }

        if (_listBlueprintCollections != null)
        {
            foreach (var collection in _listBlueprintCollections) collection.Add(row);
        }
        return record;
    }

    /// <summary>
    /// Refuses a row of the table file itself that would be dropped without a record: a row with an empty key in a
    /// table without sub-tables, or a continuation row before the first key row. A row of empty cells holds nothing
    /// and passes.
    /// </summary>
    internal void CheckTableRow(CsvTableRow row)
    {
        if (_customTypeConverter != null || row[ColumnIndex(row, RequireKey)].Length > 0) return;
        var blank = true;
        for (var i = 0; i < row.Count && blank; i++) blank = row[i].Length == 0;
        if (blank) return;
        if (_blueprintCollectionMemberInfos == null)
            throw new BlueprintCellException(Describe(RequireKey, "The row has no key, so it makes no record; give it a key or remove it."));
        if (_listBlueprintCollections == null)
            throw new BlueprintCellException(Describe(RequireKey, "A continuation row comes before the first key row, so it belongs to no record."));
    }

    private void Setup()
    {
        RequireKey = _recordType.GetCustomAttribute<CsvHeaderKeyAttribute>(inherit: true)?.HeaderKey
            ?? _blueprintType.GetCustomAttribute<CsvHeaderKeyAttribute>(inherit: true)?.HeaderKey
            ?? "";
        foreach (var member in CsvTableUtils.GetAllFieldAndProperties(_recordType))
        {
            if (IsSubTable(member.MemberType))
            {
                (_blueprintCollectionMemberInfos ??= new()).Add(member);
            }
            else if (member.IsDefined(typeof(NestedBlueprintAttribute)) && (member.MemberType.IsClass || member.MemberType.IsValueType))
            {
                (_nestedMemberInfoToRecordReader ??= new())[member] = new BlueprintRecordReader(member.MemberType, member.MemberType);
            }
            else
            {
                if (RequireKey.Length == 0) RequireKey = member.MemberName;
                _fieldAndProperties.Add(member);
            }
        }
        _customTypeConverter = _recordType.GetCustomAttribute<CustomTypeConverterAttribute>(inherit: false);
    }

    private static bool IsSubTable(Type type) =>
        (type.IsGenericType || type.BaseType is { IsGenericType: true }) && typeof(IBlueprintCollection).IsAssignableFrom(type);

    private void ReadMember(CsvTableRow row, MemberInfo member, object record)
    {
        var index = ColumnIndex(row, member.MemberName);
        try
        {
            var value = CsvTableUtils.GetField(row, member.MemberType, index);
            member.GetAttribute<CellMinimumAttribute>()?.Check(value);
            member.SetValue(record, value);
        }
        catch (Exception e)
        {
            throw new BlueprintCellException(Describe(member.MemberName, e), e);
        }
    }

    private int ColumnIndex(CsvTableRow row, string name)
    {
        try
        {
            return row.GetColumnIndex(name);
        }
        catch (CsvColumnNotFoundException e)
        {
            var text = name.Length == 0 ? "No key column: " + _recordType.Name + " has no plain member and no CsvHeaderKey." : e.Message;
            throw new FieldDontExistInBlueprint(Describe(name, text));
        }
        catch (InvalidOperationException e)
        {
            throw new BlueprintCellException(Describe(name, e), e);
        }
    }

    private string Describe(string memberName, Exception error) => Describe(memberName, error.Message);

    private string Describe(string memberName, string errorText) => string.Format("{0} - {1}- {2}", _blueprintType.FullName, memberName, errorText);
}
