namespace Fruitfall.Tables.Binding;

/// <summary>
/// The current row of a table file, with the header that names its columns. One object serves every row of a read:
/// it is valid only until the reader moves on.
/// </summary>
public sealed class CsvTableRow
{
    private readonly Dictionary<string, int> _columns = new(StringComparer.Ordinal);
    private readonly HashSet<string> _ambiguous = new(StringComparer.Ordinal);
    private string[] _header = [];
    private string[] _cells = [];
    private int _count;

    /// <summary>The header cells in file order.</summary>
    public IReadOnlyList<string> Header => _header;

    /// <summary>Number of cells in the current row.</summary>
    public int Count => _count;

    /// <summary>The 1-based line of the file where the current row starts.</summary>
    public int LineNumber { get; private set; }

    /// <summary>The text of a cell; a cell past the end of a short row reads as empty.</summary>
    public string this[int index] => index >= 0 && index < _count ? _cells[index] : "";

    /// <summary>The index of the column named exactly <paramref name="name"/> (case-sensitive).</summary>
    /// <exception cref="CsvColumnNotFoundException">No column has that name.</exception>
    /// <exception cref="InvalidOperationException">More than one column has that name.</exception>
    public int GetColumnIndex(string? name)
    {
        if (string.IsNullOrEmpty(name)) throw new CsvColumnNotFoundException("A column was asked for without a name.");
        if (_ambiguous.Contains(name))
            throw new InvalidOperationException("The header names the column '" + name + "' more than once; keep one of them.");
        if (_columns.TryGetValue(name, out var index)) return index;
        throw new CsvColumnNotFoundException("No column is named '" + name + "' (line " + LineNumber + "); the header is: " + string.Join(",", _header));
    }

    internal void SetHeader(string[] header)
    {
        _header = header;
        _columns.Clear();
        _ambiguous.Clear();
        for (var i = 0; i < header.Length; i++)
        {
            if (!_columns.TryAdd(header[i], i)) _ambiguous.Add(header[i]);
        }
    }

    internal void SetCells(string[] cells, int count, int lineNumber)
    {
        _cells = cells;
        _count = count;
        LineNumber = lineNumber;
    }
}
