namespace Fruitfall.Gameplay.Abilities;

/// <summary>When items pass the deadline, activates a booster, paced by a countdown kept in the run record.</summary>
public sealed class ActiveBoosterWhenItemPassDeadlineAbilityData : IAbilityData
{
    public string BoosterId { get; set; } = "";

    /// <summary>Not read: the booster's level comes from the booster record. A text in the table.</summary>
    public string BoosterLevel { get; set; } = "";

    public int CountDown { get; set; }

    public int CountDownRemaining { get; set; }

    public string AbilityId { get; set; } = "";
}
