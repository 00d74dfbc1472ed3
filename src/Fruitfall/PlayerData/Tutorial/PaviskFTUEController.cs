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
    /// Highlights the step's targets and puts hands on them. A step whose targets cannot be found is finished at once
    /// (with a log line) instead of holding the run with nothing on screen able to end it. A step without a highlight
    /// path waits for its game action.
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
            _logger.Warning("Tutorial step " + stepId + " skipped: nothing on screen matches its highlight " + row.HighLightPath);
            _signalBus.Fire(new FTUEDoActionSignal { StepId = stepId });
            return;
        }
        _highlightController.ConfigHand(TypeConfigHand.AllAppear, row.HandSizeDelta, row.Radius, row.HandAnchor, row.HandRotation, []);
    }
}
