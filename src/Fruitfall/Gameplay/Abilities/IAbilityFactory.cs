namespace Fruitfall.Gameplay.Abilities;

/// <summary>Makes the parameter record of one ability kind from a character level's ability slot.</summary>
public interface IAbilityFactory
{
    /// <summary>The kind this factory makes; the character table's slots name it.</summary>
    string AbilityId { get; set; }

    /// <summary>The parameters in slot <paramref name="abilityIndex"/> of the character's level row, or null when its text holds none.</summary>
    IAbilityData? CreateAbility(int level, string characterId, int abilityIndex);
}
