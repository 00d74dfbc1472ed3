/*
 * Ties one kind string to one record type; the generic base class does the making.
 */
using Fruitfall.Tables.Game;

namespace Fruitfall.Gameplay.Abilities;

/// <summary>Makes <see cref="SpawnBoosterIntervalAbilityData"/> from the slots of kind "SpawnBoosterInterval".</summary>
public sealed class SpawnBoosterIntervalAbilityFactory : AbilityFactory<SpawnBoosterIntervalAbilityData>
{
    public SpawnBoosterIntervalAbilityFactory(CharacterBlueprint characterBlueprint)
        : base(characterBlueprint)
    {
        // This runs after the base constructor, during which the property is still null.
        AbilityId = "SpawnBoosterInterval";
    }

    public override string AbilityId { get; set; }
}
