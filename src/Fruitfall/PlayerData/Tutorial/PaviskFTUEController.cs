using Fruitfall.Engine.Tasks;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.PlayerData.Blueprints;
using Fruitfall.PlayerData.Signals;
using Fruitfall.UI.Highlight;

namespace Fruitfall.PlayerData.Tutorial;

/// <summary>
/// Holds the one active tutorial step and shows it: the step's highlight through the overlay, with hands on its
/// targets. The run asks <see cref="ThereIsFTUEActive"/> to hold itself while a step is shown; nothing here touches
/// the time scale.
/// </summary>
public sealed class PaviskFTUEController
{
    private readonly HighlightController _highlightController;
    private readonly PaviskFTUEBlueprint _ftueBlueprint;
    private readonly SignalBus _signalBus;
    private readonly ILogService _logger;
    private readonly HashSet<string> _waitingForScreen = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reportedMissing = new(StringComparer.Ordinal);
    private string _currentActiveStepId = "";

    public PaviskFTUEController(HighlightController highlightController, PaviskFTUEBlueprint ftueBlueprint, SignalBus signalBus, ILogService logger)
    {
        _highlightController = highlightController ?? throw new ArgumentNullException(nameof(highlightController));
        _ftueBlueprint = ftueBlueprint ?? throw new ArgumentNullException(nameof(ftueBlueprint));
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        _logger = logger ?? throw new ArgumentNullException(nameof(logger));
    }

    /// <summary>The active step's id; empty while no step is shown.</summary>
    public string CurrentActiveStepId => _currentActiveStepId;

    public bool ThereIsFTUEActive => !string.IsNullOrEmpty(_currentActiveStepId);

    /// <summary>
    /// Steps that started but found nothing to point at: they stay unfinished, and the screen they belong to offers
    /// them again when it shows.
    /// </summary>
    public IReadOnlyCollection<string> StepsWaitingForTheirScreen => _waitingForScreen;

    /// <summary>Makes the step the active one, shows its objects and starts building its highlight without waiting.</summary>
    public void DoActiveFTUE(string stepId, IEnumerable<Engine.Scenes.GameObject> objectsToShow)
    {
        ArgumentException.ThrowIfNullOrEmpty(stepId);
        // Set before the highlight exists, so a second trigger in this same frame already finds a step active.
        _currentActiveStepId = stepId;
        if (objectsToShow != null)
            foreach (var go in objectsToShow)
                if (go is { IsDestroyed: false }) go.SetActive(true);
        SetHighlight(stepId).Forget();
    }

    /// <summary>Ends the step when it is the active one; the overlay goes off when the step had a highlight.</summary>
    public void DoDeactiveFTUE(string stepId)
    {
        if (string.IsNullOrEmpty(stepId) || stepId != _currentActiveStepId) return;
        _currentActiveStepId = "";
        if (!string.IsNullOrEmpty(_ftueBlueprint.GetDataById(stepId).HighLightPath)) _highlightController.TurnOffHighlight();
    }

    /// <summary>
    /// Highlights the step's targets and puts hands on them. A step whose targets cannot be found ends without being
    /// finished, so nothing holds the run with nothing on screen to end it; it waits for its screen to offer it
    /// again, and says so once. A step without a highlight path waits for its game action.
    /// </summary>
    public async Task SetHighlight(string stepId)
    {
        var row = _ftueBlueprint.GetDataById(stepId);
        if (string.IsNullOrEmpty(row.HighLightPath)) return;
        bool found;
        try
        {
            found = await _highlightController.SetHighlight(row.HighLightPath, row.ButtonCanClick, () => _signalBus.Fire(new FTUEButtonClickSignal(stepId)));
        }
        catch (Exception e)
        {
            _logger.Error("Tutorial step " + stepId + ": its highlight " + row.HighLightPath + " failed: " + e.Message);
            found = false;
        }
        // The step may have been finished some other way while the search ran.
        if (stepId != _currentActiveStepId) return;
        if (!found)
        {
            _waitingForScreen.Add(stepId);
            if (_reportedMissing.Add(stepId))
                _logger.Warning("Highlight object not found for tutorial step " + stepId + " (" + row.HighLightPath + "): it stays unfinished until its screen shows it.");
            DoDeactiveFTUE(stepId);
            return;
        }
        _waitingForScreen.Remove(stepId);
        _highlightController.ConfigHand(TypeConfigHand.AllAppear, row.HandSizeDelta, row.Radius, row.HandAnchor, row.HandRotation, []);
    }
}
