using System.Globalization;
using Fruitfall.Engine.Logging;
using Newtonsoft.Json;

namespace Fruitfall.Engine.Storage;

/// <summary>
/// The stored settings: a string key-value store kept in memory and written to one JSON file by <see cref="Save"/>.
/// Writes are atomic, so a crash or a failed write leaves the previous file readable. Thread-safe.
/// </summary>
public sealed class KeyValueStore
{
    private readonly object _gate = new();
    private readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);
    private bool _dirty;

    /// <summary>Opens the store kept in <paramref name="filePath"/>, reading it when it exists.</summary>
    public KeyValueStore(string filePath)
    {
        FilePath = Path.GetFullPath(filePath);
        AtomicFile.DeleteLeftovers(FilePath);
        Load();
    }

    /// <summary>The file the store is saved to.</summary>
    public string FilePath { get; }

    /// <summary>Opens the store file "settings.json" in a data folder.</summary>
    public static KeyValueStore InFolder(string dataFolder) => new(Path.Combine(dataFolder, "settings.json"));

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

    /// <summary>Writes the store to its file when anything changed. Throws when the write fails; the old file stays.</summary>
    public void Save()
    {
        string json;
        lock (_gate)
        {
            if (!_dirty && File.Exists(FilePath)) return;
            json = SettingsJson.Write(_values);
            _dirty = false;
        }
        try
        {
            AtomicFile.WriteAllText(FilePath, json);
        }
        catch
        {
            lock (_gate) _dirty = true;
            throw;
        }
    }

    private void Load()
    {
        if (!File.Exists(FilePath)) return;
        try
        {
            var values = SettingsJson.Read(File.ReadAllText(FilePath));
            if (values == null) return;
            foreach (var (key, value) in values) _values[key] = value;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            var backup = FilePath + ".corrupt";
            Log.Error("Stored settings " + FilePath + " cannot be read (" + e.Message + "); starting empty and keeping the file as " + backup + ".");
            try
            {
                File.Copy(FilePath, backup, overwrite: true);
            }
            catch (IOException)
            {
            }
        }
    }
}
