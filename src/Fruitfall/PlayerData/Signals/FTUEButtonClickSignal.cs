using Fruitfall.PlayerData.Tutorial;
namespace Fruitfall.PlayerData.Signals;

/// <summary>The highlighted button of a tutorial step was clicked.</summary>
public sealed class FTUEButtonClickSignal : IHaveStepId
{
    public FTUEButtonClickSignal(string stepId)
    {
        StepId = stepId;
    }

    public string StepId;

    string IHaveStepId.StepId => StepId;
}
