using Fruitfall.Gameplay.Abilities;

namespace Fruitfall.Gameplay.Signals;

/// <summary>A character's rescue ability asks for its booster because items passed the deadline.</summary>
public sealed class ActiveBoosterWhenItemPassDeadlineSignal
{
    public ActiveBoosterWhenItemPassDeadlineSignal(ActiveBoosterWhenItemPassDeadlineAbilityData abilityData)
    {
        AbilityData = abilityData;
    }

    /// <summary>The ability whose booster is to be activated.</summary>
    public ActiveBoosterWhenItemPassDeadlineAbilityData AbilityData { get; set; }
}
