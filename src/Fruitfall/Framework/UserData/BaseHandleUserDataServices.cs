using System.Globalization;
using Fruitfall.Engine.Logging;
using Fruitfall.Engine.Rendering;
using Fruitfall.Framework.Extension;
using Fruitfall.Framework.Logging;
using Newtonsoft.Json;

namespace Fruitfall.Framework.UserData;

/// <summary>
/// The user-data store over any text storage: records are cached by key and written as JSON texts through
/// <see cref="SaveJsons"/>, read through <see cref="LoadJsons"/>.
/// </summary>
/// <remarks>
/// A stored text that cannot be read (not JSON, a refused type name, not a record) never stops a load: the text is
/// kept under the key + ".corrupt" (or a later free "-2", "-3", ...), a fresh record takes its place and the error is logged. A record that cannot be
/// written is logged and skipped, and the others are still stored; the call then fails so the caller knows.
/// </remarks>
public abstract class BaseHandleUserDataServices : IHandleUserDataServices
{
    /// <summary>What a stored text that could not be read is kept under, after its own key.</summary>
    public const string CorruptSuffix = ".corrupt";

    private static readonly Color Green = new(0f, 1f, 0f, 1f);

    private readonly OrderedDictionary<string, ILocalData> _userDataCache = new(StringComparer.Ordinal);

    protected BaseHandleUserDataServices(ILogService logService)
    {
        LogService = logService ?? throw new ArgumentNullException(nameof(logService));
    }

    // Before JsonSetting: static initializers run in the order they are written.
    /// <summary>The record types whose members may be named in stored texts: every record class of the game, and any other the store is asked for.</summary>
    public static AllowListBinder RecordTypes { get; } = new([.. ReflectionUtils.GetAllDerivedTypes<ILocalData>()]);

    /// <summary>
    /// The JSON settings of every record text: a value whose class differs from its member's declared type carries its
    /// type name (the record itself does not), type names are read only through <see cref="AllowListBinder"/>, and a
    /// member that leads back to an object being written is left out.
    /// </summary>
    public static JsonSerializerSettings JsonSetting { get; } = new()
    {
        TypeNameHandling = TypeNameHandling.Auto,
        ReferenceLoopHandling = ReferenceLoopHandling.Ignore,
        SerializationBinder = RecordTypes,
    };

    public IDictionary<string, ILocalData> UserDataCache => _userDataCache;

    protected ILogService LogService { get; }

    /// <summary>"LD-" followed by the class name without namespace.</summary>
    public static string KeyOf(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        return "LD-" + type.Name;
    }

    /// <summary>Stores each text under its key, in order, as one write.</summary>
    protected abstract Task SaveJsons((string Key, string Json)[] pairs);

    /// <summary>The stored text of each key, in order; the empty text for a key that holds nothing.</summary>
    protected abstract Task<string[]> LoadJsons(string[] keys);

    public async Task Save<T>(T data, bool force = false) where T : class, ILocalData
    {
        ArgumentNullException.ThrowIfNull(data);
        RecordTypes.Allow(data.GetType());
        var key = KeyOf(typeof(T));
        _userDataCache.TryAdd(key, data);
        if (!force) return;
        var json = Write(data);
        await SaveJsons([(key, json)]);
        LogService.LogWithColor("Saved " + key, Green);
    }

    public async Task<T> Load<T>() where T : class, ILocalData
    {
        var records = await Load([typeof(T)]);
        return (T)records[0];
    }

    public async Task<ILocalData[]> Load(Type[] types)
    {
        ArgumentNullException.ThrowIfNull(types);
        foreach (var type in types) CheckRecordType(type);
        var keys = new string[types.Length];
        for (var i = 0; i < types.Length; i++) keys[i] = KeyOf(types[i]);
        var texts = await LoadJsons(keys);
        var records = new ILocalData[types.Length];
        for (var i = 0; i < types.Length; i++)
        {
            var key = keys[i];
            if (_userDataCache.TryGetValue(key, out var cached))
            {
                records[i] = cached;
                continue;
            }
            var text = i < texts.Length ? texts[i] : null;
            var record = string.IsNullOrEmpty(text) ? null : await Read(types[i], key, text);
            if (record == null)
            {
                record = (ILocalData)Activator.CreateInstance(types[i])!;
                record.Init();
            }
            LogService.LogWithColor("Loaded " + key, Green);
            _userDataCache[key] = record;
            records[i] = record;
        }
        return records;
    }

    public async Task SaveAll()
    {
        var pairs = new List<(string Key, string Json)>(_userDataCache.Count);
        List<string>? failed = null;
        foreach (var (key, record) in _userDataCache)
        {
            try
            {
                pairs.Add((key, Write(record)));
            }
            catch (Exception e) when (e is JsonException or InvalidOperationException or NotSupportedException)
            {
                // The stored text of this record stays as it was; the others must still be saved.
                LogService.Error("Failed to save data " + key + ": " + e.Message);
                (failed ??= new List<string>()).Add(key);
            }
        }
        await SaveJsons(pairs.ToArray());
        foreach (var (key, _) in pairs) LogService.LogWithColor("Saved " + key, Green);
        if (failed != null) throw new InvalidOperationException("User data was saved except " + string.Join(", ", failed) + ", which could not be written.");
        LogService.LogWithColor("Saved all data", Green);
    }

    public async Task<string?> KeepStoredTextAside(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        var key = KeyOf(type);
        var text = (await LoadJsons([key]))[0];
        if (string.IsNullOrEmpty(text)) return null;
        return await KeepAside(key, text);
    }

    private static string Write(ILocalData record)
    {
        RecordTypes.Allow(record.GetType());
        // A save from a worker may meet the frame loop changing one of the record's lists ("collection was
        // modified"); written again a moment later, the record reads whole. A record that never writes still fails.
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                return JsonConvert.SerializeObject(record, record.GetType(), JsonSetting);
            }
            catch (InvalidOperationException) when (attempt < WriteAttempts)
            {
                Thread.Sleep(1);
            }
        }
    }

    private const int WriteAttempts = 3;

    /// <summary>The stored record, or null (logged, with the text kept aside) when the text cannot be read as one.</summary>
    private async Task<ILocalData?> Read(Type type, string key, string text)
    {
        string reason;
        try
        {
            if (JsonConvert.DeserializeObject(text, type, JsonSetting) is ILocalData record && type.IsInstanceOfType(record)) return record;
            reason = "the text is not a " + type.Name;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The reader wraps a refused type name; its own message says which name and why.
            reason = e.InnerException == null ? e.Message : e.Message + " " + e.GetBaseException().Message;
        }
        // The reader quotes the stored text it stumbled on: outside text, escaped before it is logged.
        reason = LogText.Escape(reason.TrimEnd('.'));
        string backup;
        try
        {
            backup = await KeepAside(key, text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            LogService.Error("Failed to load data " + key + ": " + reason + ". A fresh record is used; the stored text could not be kept aside: " + e.Message);
            return null;
        }
        LogService.Error("Failed to load data " + key + ": " + reason + ". The stored text is kept under " + backup + " and a fresh record is used.");
        return null;
    }

    /// <summary>
    /// Stores an unreadable text under the first free backup key (key + ".corrupt", then ".corrupt-2", ...), so an
    /// earlier backup is never overwritten, and reads it back before it counts as kept.
    /// </summary>
    public async Task<string> KeepAside(string key, string text)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(text);
        var backup = key + CorruptSuffix;
        for (var n = 2; (await LoadJsons([backup]))[0].Length > 0; n++) backup = key + CorruptSuffix + "-" + n.ToString(CultureInfo.InvariantCulture);
        await SaveJsons([(backup, text)]);
        if ((await LoadJsons([backup]))[0] != text) throw new InvalidDataException("the copy under " + backup + " does not match.");
        return backup;
    }

    private static void CheckRecordType(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (!typeof(ILocalData).IsAssignableFrom(type) || type.IsAbstract || type.IsInterface || type.GetConstructor(Type.EmptyTypes) == null)
            throw new ArgumentException(type.Name + " is not a record class: give it ILocalData and a constructor without arguments.", nameof(type));
        RecordTypes.Allow(type);
    }
}
