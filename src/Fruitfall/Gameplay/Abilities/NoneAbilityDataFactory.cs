using Fruitfall.Tables.Game;

namespace Fruitfall.Gameplay.Abilities;

/// <summary>Makes <see cref="NoneAbilityData"/> from the slots of kind "None".</summary>
public sealed class NoneAbilityDataFactory : AbilityFactory<NoneAbilityData>
{
    public NoneAbilityDataFactory(CharacterBlueprint characterBlueprint)
        : base(characterBlueprint)
    {
        AbilityId = "None";
    }

    public override string AbilityId { get; set; }
}
