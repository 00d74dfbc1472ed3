using Fruitfall.Engine.Tasks;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.UserData;
using Fruitfall.Tables.Loading;
using Newtonsoft.Json;

namespace Fruitfall.Meta.Quests;

/// <summary>
/// The quest engine of the main scene: one controller per row of the quest table, in table order. Every frame it
/// first recreates the quests whose reset conditions hold, then lets every quest advance its status. It never saves:
/// the progress is written with the other player records.
/// </summary>
public sealed class PaviskQuestManager : IInitializable, ITickable
{
    private const string Tag = "[Quest] ";

    private readonly IDependencyContainer _container;
    private readonly PaviskQuestBlueprint _blueprint;
    private readonly PaviskQuestProgress _progress;
    private readonly BlueprintReaderManager _tables;
    private readonly IHandleUserDataServices _userData;
    private readonly ILogService _log;
    private readonly OrderedDictionary<string, PaviskQuestController> _controllers = new(StringComparer.Ordinal);
    private readonly List<PaviskQuestController> _resetPass = new();

    public PaviskQuestManager(IDependencyContainer container, PaviskQuestBlueprint blueprint, PaviskQuestProgress progress, BlueprintReaderManager tables,
        IHandleUserDataServices userData, ILogService log)
    {
        _container = container ?? throw new ArgumentNullException(nameof(container));
        _blueprint = blueprint ?? throw new ArgumentNullException(nameof(blueprint));
        _progress = progress ?? throw new ArgumentNullException(nameof(progress));
        _tables = tables ?? throw new ArgumentNullException(nameof(tables));
        _userData = userData ?? throw new ArgumentNullException(nameof(userData));
        _log = log ?? throw new ArgumentNullException(nameof(log));
    }

    /// <summary>
    /// Drops the progress of quests the table no longer has (only after a complete read of the table: a table that
    /// failed to load must never wipe the player's progress), then creates every quest of the table in row order.
    /// </summary>
    public void Initialize()
    {
        _progress.Storage ??= new Dictionary<string, PaviskQuestProgress.Quest>(StringComparer.Ordinal);
        if (_tables.LastLoad?.IsLoaded<PaviskQuestBlueprint>() == true) DropQuestsNotInTable();
        else _log.Warning(Tag + "The quest table did not load completely; stored progress of quests it lacks is kept.");
        foreach (var id in _blueprint.Keys) InstantiateHandler(id, _controllers.Count);
    }

    /// <summary>The reset pass, then the status pass, over the quests in table order.</summary>
    public void Tick()
    {
        // The pass recreates quests while it goes: it walks what the map held when the frame began.
        _resetPass.Clear();
        for (var i = 0; i < _controllers.Count; i++) _resetPass.Add(_controllers.GetAt(i).Value);
        for (var i = 0; i < _resetPass.Count; i++)
        {
            var quest = _resetPass[i];
            if (quest.CanBeReset()) Reset(quest);
        }
        for (var i = 0; i < _controllers.Count; i++) _controllers.GetAt(i).Value.UpdateStatus();
    }

    /// <summary>The live quest of an id; an id without one fails with the map's missing-key error.</summary>
    public PaviskQuestController GetController(string id) => _controllers[id];

    /// <summary>Every live quest in table order; it follows later resets.</summary>
    public IReadOnlyList<PaviskQuestController> GetAllControllers() => _controllers.Values;

    // No signal tells of a reset: the recreated quest announces its own flags as it gains them, in this same frame.
    private void Reset(PaviskQuestController quest)
    {
        var id = quest.Record.Id;
        var index = _controllers.IndexOf(id);
        quest.Dispose();
        _controllers.RemoveAt(index);
        _progress.Storage.Remove(id);
        InstantiateHandler(id, index);
    }

    private void InstantiateHandler(string id, int index)
    {
        var record = _blueprint[id];
        var storage = _progress.Storage;
        if (!storage.TryGetValue(id, out var progress) || progress == null)
        {
            progress = new PaviskQuestProgress.Quest(record);
            storage[id] = progress;
        }
        else if (progress.FindProblem(record) is { } problem)
        {
            KeepAside(id, progress, problem);
            progress = new PaviskQuestProgress.Quest(record);
            storage[id] = progress;
        }
        var quest = _container.Instantiate<PaviskQuestController>();
        quest.Record = record;
        quest.Progress = progress;
        try
        {
            quest.Initialize();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // One broken row (a quest it names that no earlier row has, say) must not stop the others.
            quest.Dispose();
            _log.Error(Tag + "Quest " + id + " cannot be tracked and is left out: " + e.Message);
            return;
        }
        _controllers.Insert(index, id, quest);
    }

    private void DropQuestsNotInTable()
    {
        List<string>? gone = null;
        foreach (var id in _progress.Storage.Keys)
            if (!_blueprint.ContainsKey(id)) (gone ??= new List<string>()).Add(id);
        if (gone == null) return;
        foreach (var id in gone)
        {
            _progress.Storage.Remove(id);
            _log.Warning(Tag + "The progress of quest " + QuestText.Quote(id) + " is dropped: the quest table no longer has it.");
        }
    }

    // Progress that does not fit its row is never silently replaced: its text is kept where a corrupt record would be.
    private void KeepAside(string id, PaviskQuestProgress.Quest progress, string problem)
    {
        var key = BaseHandleUserDataServices.KeyOf(typeof(PaviskQuestProgress));
        string text;
        try
        {
            var alone = new PaviskQuestProgress { Storage = { [id] = progress } };
            text = JsonConvert.SerializeObject(alone, BaseHandleUserDataServices.JsonSetting);
        }
        catch (JsonException e)
        {
            _log.Error(Tag + "The stored progress of quest " + id + " does not fit its row (" + problem + ") and cannot be written out (" + e.Message + "); it starts afresh.");
            return;
        }
        var keeping = _userData.KeepAside(key, text);
        if (keeping.IsCompletedSuccessfully)
        {
            _log.Error(Tag + "The stored progress of quest " + id + " does not fit its row: " + problem + ". It is kept under " + keeping.Result + " and the quest starts afresh.");
            return;
        }
        // Not kept yet: the log line carries the text, so it is not lost whatever the store answers later.
        _log.Error(Tag + "The stored progress of quest " + id + " does not fit its row: " + problem + ". The quest starts afresh; its old text: " + QuestText.Quote(text));
        keeping.Forget();
    }
}
