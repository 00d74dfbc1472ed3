using Fruitfall.Tables.Game;
using Newtonsoft.Json;

namespace Fruitfall.Gameplay.Abilities;

/// <summary>Reads a slot's JSON parameters into the kind's data class.</summary>
public abstract class AbilityFactory<TData> : IAbilityFactory where TData : class, IAbilityData
{
    // No type names in table texts: a slot's parameters are plain numbers and texts.
    private static readonly JsonSerializerSettings JsonSettings = new() { TypeNameHandling = TypeNameHandling.None };

    private readonly CharacterBlueprint _characterBlueprint;

    protected AbilityFactory(CharacterBlueprint characterBlueprint)
    {
        _characterBlueprint = characterBlueprint ?? throw new ArgumentNullException(nameof(characterBlueprint));
    }

    public abstract string AbilityId { get; set; }

    /// <summary>
    /// Slots are looked up by their ability index, not their position, so an empty slot never moves the later ones
    /// onto the wrong parameters.
    /// </summary>
    /// <exception cref="InvalidDataException">The character is not in the table.</exception>
    /// <exception cref="KeyNotFoundException">The character has no such level, or the level no such slot.</exception>
    /// <exception cref="JsonException">The slot's text is not JSON of the kind's members.</exception>
    public IAbilityData? CreateAbility(int level, string characterId, int abilityIndex)
    {
        var character = _characterBlueprint.GetDataById(characterId);
        if (!character.LevelData.TryGetValue(level, out var levelRecord))
            throw new KeyNotFoundException("Character " + characterId + " has no level " + level + ".");
        if (!levelRecord.Data.TryGetValue(abilityIndex, out var slot))
            throw new KeyNotFoundException("Level " + level + " of character " + characterId + " has no ability " + abilityIndex + ".");
        var data = JsonConvert.DeserializeObject<TData>(slot.AbilityData, JsonSettings);
        // The slot's kind is the factory's, whatever the text claims.
        if (data != null) data.AbilityId = AbilityId;
        return data;
    }
}
