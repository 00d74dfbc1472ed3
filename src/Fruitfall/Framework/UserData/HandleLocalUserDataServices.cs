using Fruitfall.Engine.Storage;
using Fruitfall.Framework.Logging;

namespace Fruitfall.Framework.UserData;

/// <summary>
/// The user-data store on the engine's stored settings. Each batch is one atomic write of the settings file, so a
/// crash mid-save leaves every record as it was before the batch or as the batch wrote it. Every task completes
/// before the call returns.
/// </summary>
public sealed class HandleLocalUserDataServices : BaseHandleUserDataServices
{
    private readonly KeyValueStore _store;

    public HandleLocalUserDataServices(ILogService logService, KeyValueStore store)
        : base(logService)
    {
        _store = store ?? throw new ArgumentNullException(nameof(store));
    }

    protected override Task SaveJsons((string Key, string Json)[] pairs)
    {
        foreach (var (key, json) in pairs) _store.SetString(key, json);
        _store.Save();
        return Task.CompletedTask;
    }

    protected override Task<string[]> LoadJsons(string[] keys)
    {
        var texts = new string[keys.Length];
        for (var i = 0; i < keys.Length; i++) texts[i] = _store.GetString(keys[i], "");
        return Task.FromResult(texts);
    }
}
