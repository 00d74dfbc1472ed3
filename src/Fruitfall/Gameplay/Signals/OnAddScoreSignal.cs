namespace Fruitfall.Gameplay.Signals;

/// <summary>Points were added to the run score.</summary>
public sealed class OnAddScoreSignal
{
    public OnAddScoreSignal(int addedAmount, int finalScore)
    {
        AddedAmount = addedAmount;
        FinalScore = finalScore;
    }

    /// <summary>Points just added (negative for a deduction).</summary>
    public int AddedAmount { get; }

    /// <summary>The run score after the addition.</summary>
    public int FinalScore { get; }
}
