namespace Fruitfall.PlayerData.Tutorial;

/// <summary>A tutorial signal that names the step it is about; the tutorial finishes steps from any of them alike.</summary>
public interface IHaveStepId
{
    string StepId { get; }
}
