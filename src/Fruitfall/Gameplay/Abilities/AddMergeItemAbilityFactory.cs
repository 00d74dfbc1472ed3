using Fruitfall.Tables.Game;

namespace Fruitfall.Gameplay.Abilities;

/// <summary>Makes <see cref="AddMergeItemAbilityData"/> from the slots of kind "AddMergeItem".</summary>
public sealed class AddMergeItemAbilityFactory : AbilityFactory<AddMergeItemAbilityData>
{
    public AddMergeItemAbilityFactory(CharacterBlueprint characterBlueprint)
        : base(characterBlueprint)
    {
        AbilityId = "AddMergeItem";
    }

    public override string AbilityId { get; set; }
}
