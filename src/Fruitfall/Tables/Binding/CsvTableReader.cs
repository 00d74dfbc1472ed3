using CsvHelper;

namespace Fruitfall.Tables.Binding;

/// <summary>
/// Walks the rows of one table text: the first row is the header, every later row is handed out through
/// <see cref="Row"/>. Quoted cells follow RFC 4180; cells are not trimmed; completely empty lines are skipped.
/// </summary>
public sealed class CsvTableReader : IDisposable
{
    private readonly CsvReader _reader;
    private string[] _cells = new string[16];

    public CsvTableReader(string rawCsv, CsvReaderOptions options)
    {
        ArgumentNullException.ThrowIfNull(rawCsv);
        // A byte-order mark left in the text would become part of the first column's name.
        _reader = CsvReader.FromText(rawCsv.TrimStart('\uFEFF'), options);
        if (!_reader.Read()) return;
        var header = new string[_reader.FieldCount];
        for (var i = 0; i < header.Length; i++) header[i] = _reader.GetString(i);
        if (header.Length > 0) header[0] = header[0].TrimStart('\uFEFF');
        Row.SetHeader(header);
        Row.SetCells(header, header.Length, (int)_reader.LineNumber);
    }

    public CsvTableRow Row { get; } = new();

    /// <summary>Moves to the next row after the header; false at the end of the text.</summary>
    public bool Read()
    {
        if (!_reader.Read()) return false;
        var count = _reader.FieldCount;
        // One buffer for every row: the cells are strings, and nothing keeps the array past the row.
        if (_cells.Length < count) _cells = new string[count];
        for (var i = 0; i < count; i++) _cells[i] = _reader.GetString(i);
        Row.SetCells(_cells, count, (int)_reader.LineNumber);
        return true;
    }

    public void Dispose() => _reader.Dispose();
}
