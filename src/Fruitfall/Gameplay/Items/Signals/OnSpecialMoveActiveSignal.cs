namespace Fruitfall.Gameplay.Items.Signals;

/// <summary>A special move (a booster without an item) is to start now.</summary>
public sealed class OnSpecialMoveActiveSignal
{
    public OnSpecialMoveActiveSignal(string specialMoveId)
    {
        SpecialMoveId = specialMoveId;
    }

    /// <summary>The booster id of the move.</summary>
    public string SpecialMoveId { get; }
}
