namespace Fruitfall.Tables.Binding;

/// <summary>The binder of one record type, whose results come back typed.</summary>
public sealed class BlueprintRecordReader<TRecord> : BlueprintRecordReader
{
    public BlueprintRecordReader(Type blueprintType)
        : base(blueprintType, typeof(TRecord))
    {
    }

    /// <summary>Reads one row: (true, the record) for a key row, (false, default) for a continuation row.</summary>
    public new (bool Made, TRecord Record) GetRecord(CsvTableRow row) =>
        base.GetRecord(row) is TRecord record ? (true, record) : (false, default!);
}
