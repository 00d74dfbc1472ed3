using Fruitfall.PlayerData.Tutorial;
namespace Fruitfall.PlayerData.Signals;

/// <summary>Asks the tutorial to act on a step.</summary>
public sealed class FTUEDoActionSignal : IHaveStepId
{
    public string StepId = "";

    string IHaveStepId.StepId => StepId;
}
