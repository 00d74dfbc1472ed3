/*
 * Supplies a data type and a kind id to the inherited CreateAbility, which finds the slot and
 * parses its JSON.
 */
using Fruitfall.Tables.Game;

namespace Fruitfall.Gameplay.Abilities;

/// <summary>Makes <see cref="ActiveBoosterWhenItemPassDeadlineAbilityData"/> from the slots of kind "ActiveBoosterWhenItemPassDeadline".</summary>
public sealed class ActiveBoosterWhenItemPassDeadlineAbilityFactory : AbilityFactory<ActiveBoosterWhenItemPassDeadlineAbilityData>
{
    public ActiveBoosterWhenItemPassDeadlineAbilityFactory(CharacterBlueprint characterBlueprint)
        : base(characterBlueprint)
    {
        // Must match the slot's AbilityId exactly, case included: CharacterAbilityManager keys its
        // factories by it once, at construction.
        AbilityId = "ActiveBoosterWhenItemPassDeadline";
    }

    public override string AbilityId { get; set; }
}
