using Fruitfall.Tables.Game;

namespace Fruitfall.Gameplay.Abilities;

/// <summary>Makes <see cref="ScoreMultiplierAbilityData"/> from the slots of kind "ScoreMultiplier".</summary>
public sealed class ScoreMultiplierAbilityFactory : AbilityFactory<ScoreMultiplierAbilityData>
{
    public ScoreMultiplierAbilityFactory(CharacterBlueprint characterBlueprint)
        : base(characterBlueprint)
    {
        AbilityId = "ScoreMultiplier";
    }

    public override string AbilityId { get; set; }
}
