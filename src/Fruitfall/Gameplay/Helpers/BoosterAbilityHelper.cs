using Fruitfall.Tables.Game;
using Newtonsoft.Json;

namespace Fruitfall.Gameplay.Helpers;

/// <summary>The parameters of a booster at one of its levels.</summary>
public sealed class BoosterAbilityHelper
{
    private static readonly JsonSerializerSettings JsonSettings = new() { TypeNameHandling = TypeNameHandling.None };

    private readonly BoosterBlueprint _boosterBlueprint;

    public BoosterAbilityHelper(BoosterBlueprint boosterBlueprint)
    {
        _boosterBlueprint = boosterBlueprint ?? throw new ArgumentNullException(nameof(boosterBlueprint));
    }

    /// <summary>
    /// The level row's parameters, name to number. Callers pass the booster's stored level, so the level is not
    /// clamped here.
    /// </summary>
    /// <exception cref="InvalidDataException">The booster is not in the table.</exception>
    /// <exception cref="KeyNotFoundException">The booster has no such level.</exception>
    public Dictionary<string, float> GetAbilityData(int level, string boosterId)
    {
        var booster = _boosterBlueprint.GetDataById(boosterId);
        if (!booster.LevelData.TryGetValue(level, out var levelRecord))
            throw new KeyNotFoundException("Booster " + boosterId + " has no level " + level + ".");
        return JsonConvert.DeserializeObject<Dictionary<string, float>>(levelRecord.AbilityData, JsonSettings) ?? new Dictionary<string, float>();
    }
}
