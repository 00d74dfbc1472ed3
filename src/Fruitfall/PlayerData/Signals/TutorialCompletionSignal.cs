namespace Fruitfall.PlayerData.Signals;

/// <summary>A tutorial finished, well or not.</summary>
public sealed class TutorialCompletionSignal
{
    public bool Success;

    public string TutorialId = "";
}
