namespace Fruitfall.Gameplay.Abilities;

/// <summary>The parameters of one ability of a character level.</summary>
public interface IAbilityData
{
    /// <summary>The ability kind, set by the factory that made the record.</summary>
    string AbilityId { get; set; }
}
