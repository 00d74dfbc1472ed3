namespace Fruitfall.PlayerData.Signals;

/// <summary>Asks the tutorial to start a step when its requirements hold.</summary>
public sealed class FTUETriggerSignal
{
    public FTUETriggerSignal(string stepId)
    {
        StepId = stepId;
    }

    public string StepId;
}
