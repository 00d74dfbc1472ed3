namespace Fruitfall.PlayerData;

/// <summary>The highlighted button of a tutorial step was clicked.</summary>
public sealed class FTUEButtonClickSignal
{
    public FTUEButtonClickSignal(string stepId)
    {
        StepId = stepId;
    }

    public string StepId;
}
