using System.Globalization;
using System.Text;
using Fruitfall.Engine.Logging;
using Newtonsoft.Json;

namespace Fruitfall.Engine.Storage;

/// <summary>
/// The stored settings: a string key-value store kept in memory and written to one JSON file by <see cref="Save"/>.
/// Writes are atomic, so a crash or a failed write leaves the previous file readable. Thread-safe: saves from several
/// threads are written one at a time, and a save never puts an older state of the store over a newer one on disk.
/// </summary>
public sealed class KeyValueStore
{
    private readonly object _gate = new();
    // Held for the whole write of the file, apart from _gate, so that reads and changes never wait for the disk.
    private readonly object _writeGate = new();
    private readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);
    private readonly StoreFiles _files;
    private readonly HostLog? _log;
    private bool _dirty;

    /// <summary>What a settings file that could not be read is kept as, after its own name; later ones add "-2", "-3", ...</summary>
    public const string CorruptSuffix = ".corrupt";

    /// <summary>
    /// Opens the store kept in <paramref name="filePath"/>, reading it when it exists. A file that cannot be read is
    /// kept aside under a backup name of its own and the store starts empty; when no backup can be made, the store
    /// refuses to save (see <see cref="SaveRefusal"/>), so the file is never replaced.
    /// </summary>
    /// <param name="log">Where problems with the file are logged; the current host's log when none is given.</param>
    public KeyValueStore(string filePath, HostLog? log = null)
        : this(filePath, StoreFiles.Real, log)
    {
    }

    internal KeyValueStore(string filePath, StoreFiles files, HostLog? log = null)
    {
        _files = files;
        _log = log;
        FilePath = Path.GetFullPath(filePath);
        AtomicFile.DeleteLeftovers(FilePath);
        Load();
    }

    /// <summary>The file the store is saved to.</summary>
    public string FilePath { get; }

    /// <summary>Why <see cref="Save"/> refuses this session, or null while it saves.</summary>
    public string? SaveRefusal { get; private set; }

    /// <summary>The store's file in a data folder.</summary>
    public const string FileName = "settings.json";

    /// <summary>Opens the store file <see cref="FileName"/> in a data folder.</summary>
    /// <param name="log">Where problems with the file are logged; the current host's log when none is given.</param>
    public static KeyValueStore InFolder(string dataFolder, HostLog? log = null) => new(Path.Combine(dataFolder, FileName), log);

    public bool Has(string key)
    {
        lock (_gate) return _values.ContainsKey(key);
    }

    public string GetString(string key, string defaultValue = "")
    {
        lock (_gate) return _values.TryGetValue(key, out var value) ? value : defaultValue;
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        lock (_gate)
        {
            _values[key] = value;
            _dirty = true;
        }
    }

    public int GetInt(string key, int defaultValue = 0) =>
        int.TryParse(GetString(key, ""), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : defaultValue;

    public void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public float GetFloat(string key, float defaultValue = 0f) =>
        float.TryParse(GetString(key, ""), NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : defaultValue;

    public void SetFloat(string key, float value) => SetString(key, value.ToString("R", CultureInfo.InvariantCulture));

    public void Delete(string key)
    {
        lock (_gate)
        {
            if (_values.Remove(key)) _dirty = true;
        }
    }

    public void DeleteAll()
    {
        lock (_gate)
        {
            _values.Clear();
            _dirty = true;
        }
    }

    /// <summary>All keys, in no particular order.</summary>
    public IReadOnlyList<string> Keys
    {
        get { lock (_gate) return _values.Keys.ToArray(); }
    }

    /// <summary>
    /// Writes the store to its file when anything changed. Throws an <see cref="IOException"/> when the write fails
    /// (the old file stays) or when the store refuses to save this session.
    /// </summary>
    public void Save()
    {
        if (SaveRefusal != null) throw new IOException(SaveRefusal);
        lock (_writeGate)
        {
            string json;
            // Taken and written under the write gate: a later state of the store always lands after an earlier one.
            lock (_gate)
            {
                // A save that waited for another one finds its changes written already.
                if (!_dirty && File.Exists(FilePath)) return;
                json = SettingsJson.Write(_values);
                _dirty = false;
            }
            try
            {
                _files.WriteAtomically(FilePath, json);
            }
            catch
            {
                lock (_gate) _dirty = true;
                throw;
            }
        }
    }


    private void Load()
    {
        if (!File.Exists(FilePath)) return;
        byte[] bytes;
        try
        {
            bytes = _files.ReadAllBytes(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            KeepAside(null, e.Message);
            return;
        }
        string? problem;
        try
        {
            var values = SettingsJson.Read(Decode(bytes));
            if (values == null) problem = "it holds null instead of the settings";
            else
            {
                foreach (var (key, value) in values) _values[key] = value;
                return;
            }
        }
        catch (JsonException e)
        {
            problem = e.Message;
        }
        _values.Clear();
        KeepAside(bytes, problem);
    }

    /// <summary>
    /// Copies an unreadable settings file to a backup of its own before anything can replace it. When no good copy can
    /// be made, saving stops for the session instead, so the file stays as it is for the player to recover.
    /// </summary>
    private void KeepAside(byte[]? contents, string problem)
    {
        var start = "Stored settings " + FilePath + " cannot be read (" + LogText.Escape(problem.TrimEnd('.')) + ")";
        string failure;
        if (contents == null) failure = "its contents cannot be read either";
        else
        {
            var backup = NextBackupPath();
            try
            {
                _files.WriteNew(backup, contents);
                if (_files.ReadAllBytes(backup).AsSpan().SequenceEqual(contents))
                {
                    LogError(start + "; starting empty. The file was kept as " + backup + ".");
                    return;
                }
                failure = "the copy " + backup + " does not match the file";
                _files.TryDelete(backup);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // The name was free a moment ago and the folder is held by this process alone: a piece left is ours.
                failure = e.Message.TrimEnd('.');
                _files.TryDelete(backup);
            }
        }
        SaveRefusal = "Nothing is saved this session: the stored settings " + FilePath + " could not be kept aside (" + failure +
            "), so they are left as they are.";
        LogError(start + "; starting empty. " + SaveRefusal);
    }

    private void LogError(string message)
    {
        if (_log != null) _log.Error(message);
        else Log.Error(message);
    }

    /// <summary>The first backup name not taken: "settings.json.corrupt", then "settings.json.corrupt-2" and on.</summary>
    private string NextBackupPath()
    {
        var path = FilePath + CorruptSuffix;
        for (var n = 2; File.Exists(path) || Directory.Exists(path); n++) path = FilePath + CorruptSuffix + "-" + n.ToString(CultureInfo.InvariantCulture);
        return path;
    }

    private static string Decode(byte[] bytes)
    {
        using var reader = new StreamReader(new MemoryStream(bytes), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }
}
