using Fruitfall.PlayerData.Blueprints;
using Fruitfall.PlayerData.Records;
namespace Fruitfall.PlayerData.Tutorial;

/// <summary>The finished tutorial steps: completing a step also completes every step it lists as previous.</summary>
public class PaviskFTUEDataController : IPaviskControllerData
{
    private readonly PaviskFTUEData _ftueData;
    private readonly PaviskFTUEBlueprint _ftueBlueprint;

    public PaviskFTUEDataController(PaviskFTUEData ftueData, PaviskFTUEBlueprint ftueBlueprint)
    {
        _ftueData = ftueData ?? throw new ArgumentNullException(nameof(ftueData));
        _ftueBlueprint = ftueBlueprint ?? throw new ArgumentNullException(nameof(ftueBlueprint));
    }

    public bool IsFinishedStep(string stepId) => _ftueData.FinishedStep.Contains(stepId);

    /// <summary>
    /// Marks the step finished, then its previous steps depth first; a step already finished stops the walk, so a
    /// cycle in the table ends. A step the tutorial table lacks fails with the table's error.
    /// </summary>
    public void CompleteStep(string stepId)
    {
        ArgumentNullException.ThrowIfNull(stepId);
        if (_ftueData.FinishedStep.Contains(stepId)) return;
        _ftueData.FinishedStep.Add(stepId);
        foreach (var previous in _ftueBlueprint.GetDataById(stepId).PreviousSteps) CompleteStep(previous);
    }
}
