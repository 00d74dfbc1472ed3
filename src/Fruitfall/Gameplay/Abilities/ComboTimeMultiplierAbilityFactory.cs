/*
 * Supplies the kind string and leaves the making of the record to the generic base class.
 */
using Fruitfall.Tables.Game;

namespace Fruitfall.Gameplay.Abilities;

/// <summary>Makes <see cref="ComboTimeMultiplierAbilityData"/> from the slots of kind "ComboTimeMultiplier".</summary>
public sealed class ComboTimeMultiplierAbilityFactory : AbilityFactory<ComboTimeMultiplierAbilityData>
{
    public ComboTimeMultiplierAbilityFactory(CharacterBlueprint characterBlueprint)
        : base(characterBlueprint)
    {
        // Assigned after the base constructor has run, so that constructor would still read null.
        AbilityId = "ComboTimeMultiplier";
    }

    public override string AbilityId { get; set; }
}
