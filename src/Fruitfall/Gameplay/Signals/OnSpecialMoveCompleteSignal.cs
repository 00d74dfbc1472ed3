namespace Fruitfall.Gameplay.Signals;

/// <summary>A special move finished; the sender sets the id after construction.</summary>
public sealed class OnSpecialMoveCompleteSignal
{
    /// <summary>The booster id of the special move.</summary>
    public string SpecialMoveId { get; set; } = "";
}
