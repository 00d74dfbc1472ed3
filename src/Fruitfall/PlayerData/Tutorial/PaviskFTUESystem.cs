using Fruitfall.Engine.Scenes;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.PlayerData.Blueprints;
using Fruitfall.PlayerData.Signals;

namespace Fruitfall.PlayerData.Tutorial;

/// <summary>
/// The tutorial's rules: which step may start when something asks for it, and what finishing a step does (record it,
/// with the steps it lists as previous, hide its objects, end it and try its next step). Progress is saved with the
/// rest of the player's data.
/// </summary>
public sealed class PaviskFTUESystem : IInitializable, IDisposable
{
    private readonly SignalBus _signalBus;
    private readonly PaviskFTUEDataController _ftueDataController;
    private readonly PaviskFTUEBlueprint _ftueBlueprint;
    private readonly PaviskFTUEController _ftueController;
    private readonly ILogService _logger;
    private readonly Action<FTUETriggerSignal> _onTrigger;
    private readonly Action<FTUEButtonClickSignal> _onButtonClick;
    private readonly Action<FTUEDoActionSignal> _onDoAction;
    private bool _subscribed;

    public PaviskFTUESystem(
        SignalBus signalBus,
        PaviskFTUEDataController ftueDataController,
        PaviskFTUEBlueprint ftueBlueprint,
        PaviskFTUEController ftueController,
        ILogService logger,
        IReadOnlyList<IFtueCondition> conditions)
    {
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        _ftueDataController = ftueDataController ?? throw new ArgumentNullException(nameof(ftueDataController));
        _ftueBlueprint = ftueBlueprint ?? throw new ArgumentNullException(nameof(ftueBlueprint));
        _ftueController = ftueController ?? throw new ArgumentNullException(nameof(ftueController));
        _logger = logger ?? throw new ArgumentNullException(nameof(logger));
        ArgumentNullException.ThrowIfNull(conditions);
        // Add, not the indexer: two conditions with one id are a programming error and fail the build of the scope.
        foreach (var condition in conditions) IDToFtueConditions.Add(condition.Id, condition);
        _onTrigger = OnTriggerFTUE;
        _onButtonClick = OnFTUEStepFinishedHandler;
        _onDoAction = OnFTUEStepFinishedHandler;
    }

    public Dictionary<string, IFtueCondition> IDToFtueConditions { get; } = new();

    /// <summary>Objects shown when a step starts that stay shown once it is finished; filled by scene code.</summary>
    public Dictionary<string, HashSet<GameObject>> StepIdToEnableGameObjects { get; } = new();

    /// <summary>Objects shown while a step runs and hidden when it finishes; filled by scene code.</summary>
    public Dictionary<string, HashSet<GameObject>> StepIdToDisableGameObjects { get; } = new();

    public void Initialize()
    {
        if (_subscribed) return;
        _subscribed = true;
        _signalBus.Subscribe(_onTrigger);
        _signalBus.Subscribe(_onButtonClick);
        _signalBus.Subscribe(_onDoAction);
    }

    public void OnTriggerFTUE(FTUETriggerSignal signal)
    {
        var id = signal?.StepId;
        if (string.IsNullOrEmpty(id) || _ftueController.ThereIsFTUEActive) return;
        var enableObjects = SetOf(StepIdToEnableGameObjects, id);
        bool canStart;
        try
        {
            canStart = IsFTUEActiveAble(id);
        }
        catch (Exception e) when (e is InvalidDataException or KeyNotFoundException or FormatException or Newtonsoft.Json.JsonException)
        {
            // Triggers come from screens and the gameplay's tick: a bad or missing row is the table's fault and must not break them.
            _logger.Error("Tutorial step " + id + " cannot start: " + e.Message);
            return;
        }
        if (canStart)
        {
            SetActive(enableObjects, true);
            _ftueController.DoActiveFTUE(id, SetOf(StepIdToDisableGameObjects, id));
        }
        else
        {
            SetActive(enableObjects, _ftueDataController.IsFinishedStep(id));
        }
    }

    /// <summary>
    /// Whether the step may start now: it is not finished, every step it requires is, and every condition of its row
    /// passes. An id the table lacks fails with the table's error.
    /// </summary>
    public bool IsFTUEActiveAble(string stepId)
    {
        if (_ftueDataController.IsFinishedStep(stepId)) return false;
        var row = _ftueBlueprint.GetDataById(stepId);
        foreach (var required in row.RequireTriggerComplete)
            if (!_ftueDataController.IsFinishedStep(required)) return false;
        var requirements = row.GetRequireCondition();
        if (requirements == null) return true;
        foreach (var requirement in requirements)
        {
            if (!IDToFtueConditions.TryGetValue(requirement.RequireId, out var condition))
                throw new KeyNotFoundException("Tutorial step " + stepId + " requires the condition " + requirement.RequireId + ", which no class provides.");
            if (!condition.IsPassedCondition(requirement.ConditionDetail)) return false;
        }
        return true;
    }

    /// <summary>
    /// Finishes a step, whether it is the active one or not: its progress is recorded, its objects hidden, it ends if it
    /// was active, and its next step is tried at once (directly, so listeners of the trigger signal do not see it).
    /// A finish for a step the table lacks records nothing and is logged.
    /// </summary>
    public void OnFTUEStepFinishedHandler(IHaveStepId signal)
    {
        ArgumentNullException.ThrowIfNull(signal);
        var id = signal.StepId;
        if (string.IsNullOrEmpty(id)) return;
        if (!_ftueBlueprint.ContainsKey(id))
        {
            // Checked before anything is recorded: an unknown id in the progress would be kept for good.
            _logger.Error("Tutorial step " + id + " cannot be finished: the tutorial table has no such step.");
            return;
        }
        _ftueDataController.CompleteStep(id);
        SetActive(SetOf(StepIdToDisableGameObjects, id), false);
        _ftueController.DoDeactiveFTUE(id);
        var next = _ftueBlueprint.GetDataById(id).NextStepId;
        if (!string.IsNullOrEmpty(next)) OnTriggerFTUE(new FTUETriggerSignal(next));
    }

    public void Dispose()
    {
        if (!_subscribed) return;
        _subscribed = false;
        _signalBus.TryUnsubscribe(_onTrigger);
        _signalBus.TryUnsubscribe(_onButtonClick);
        _signalBus.TryUnsubscribe(_onDoAction);
    }

    private static HashSet<GameObject> SetOf(Dictionary<string, HashSet<GameObject>> map, string id)
    {
        if (!map.TryGetValue(id, out var set))
        {
            set = new HashSet<GameObject>();
            map[id] = set;
        }
        return set;
    }

    private static void SetActive(HashSet<GameObject> objects, bool active)
    {
        foreach (var go in objects)
            if (!go.IsDestroyed) go.SetActive(active);
    }
}
