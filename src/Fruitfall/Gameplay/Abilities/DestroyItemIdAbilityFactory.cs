using Fruitfall.Tables.Game;

namespace Fruitfall.Gameplay.Abilities;

/// <summary>Makes <see cref="DestroyItemIdAbilityData"/> from the slots of kind "DestroyItemId".</summary>
public sealed class DestroyItemIdAbilityFactory : AbilityFactory<DestroyItemIdAbilityData>
{
    public DestroyItemIdAbilityFactory(CharacterBlueprint characterBlueprint)
        : base(characterBlueprint)
    {
        AbilityId = "DestroyItemId";
    }

    public override string AbilityId { get; set; }
}
