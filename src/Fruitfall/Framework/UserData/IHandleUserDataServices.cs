namespace Fruitfall.Framework.UserData;

/// <summary>
/// The player's persisted records, one per record class, cached for the life of the application. Records are written
/// only by a forced <see cref="Save{T}"/> or by <see cref="SaveAll"/>.
/// </summary>
public interface IHandleUserDataServices
{
    /// <summary>
    /// Caches <paramref name="data"/> under T's key when nothing is cached there yet; with <paramref name="force"/> also
    /// writes it at once. The key comes from T, not from the actual class of the data.
    /// </summary>
    Task Save<T>(T data, bool force = false) where T : class, ILocalData;

    /// <summary>The record of class T: the cached one, else the stored one, else a fresh one.</summary>
    Task<T> Load<T>() where T : class, ILocalData;

    /// <summary>
    /// One record per type, in order. A stored record that cannot be read is kept under its key + ".corrupt" and
    /// replaced by a fresh record, so every type gets a record.
    /// </summary>
    Task<ILocalData[]> Load(Type[] types);

    /// <summary>
    /// Keeps a text that cannot be used under the first free backup key of <paramref name="key"/> (key + ".corrupt",
    /// then ".corrupt-2", ...), never over an earlier backup; ends with the key it is kept under, or fails when the
    /// copy could not be written and read back.
    /// </summary>
    Task<string> KeepAside(string key, string text);

    /// <summary>Writes every cached record in one batch.</summary>
    Task SaveAll();

    /// <summary>
    /// Copies the stored text of a record class to a backup key of its own, as an unreadable record's text is kept
    /// (key + ".corrupt", or the first free "-2", "-3", ...): for a record that reads but holds what the game cannot
    /// use. Returns the backup key, or null when nothing is stored for the class. The stored record is not changed.
    /// </summary>
    Task<string?> KeepStoredTextAside(Type type);

    /// <summary>
    /// The cache, storage key to record, in the order the keys were added. The user-data loader replaces freshly
    /// loaded records by the live objects here; from then on saves write the live objects.
    /// </summary>
    IDictionary<string, ILocalData> UserDataCache { get; }
}
