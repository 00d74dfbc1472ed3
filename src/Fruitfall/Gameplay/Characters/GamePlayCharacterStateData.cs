using Fruitfall.PlayerData.Records;

namespace Fruitfall.Gameplay.Characters;

/// <summary>The level of every character that has one. Ownership, shards and the chosen character live in the inventory.</summary>
public sealed class GamePlayCharacterStateData : PaviskLocalData<GameplayCharacterStateDataController>
{
    public Dictionary<string, CharacterData> IdToCharacterData { get; set; } = new();

    /// <summary>The stored level of one character.</summary>
    public sealed class CharacterData
    {
        public int Level { get; set; } = 1;
    }
}
