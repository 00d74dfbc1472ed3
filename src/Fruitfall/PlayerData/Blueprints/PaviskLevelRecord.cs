/*
 * Holds one level row, keyed by Level in PaviskLevelBlueprint; its texts and collections start
 * empty, not null.
 */
namespace Fruitfall.PlayerData.Blueprints;

/// <summary>One level of the template's level list.</summary>
public class PaviskLevelRecord
{
    public int Level { get; set; }

    public string PrefabName { get; set; } = "";

    public string Description { get; set; } = "";

    public List<string> Rewards { get; set; } = new();

    public Dictionary<string, int> AltReward { get; set; } = new();
}
