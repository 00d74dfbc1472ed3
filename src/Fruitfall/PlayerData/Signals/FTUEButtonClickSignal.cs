namespace Fruitfall.PlayerData;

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
